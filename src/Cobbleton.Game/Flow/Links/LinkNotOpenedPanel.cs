using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.UI.Widgets.InfoPanels;

namespace Cobbleton.Game.Flow.Links;

/// <summary>The notice that a link could not be opened, with what the player can do instead.</summary>
public sealed class LinkNotOpenedPanel : PanelInfoBase<NoticeTrigger, LinkNotOpenedPanelController, LinkNotOpenedPanel>
{
    public Label? text;

    /// <summary>Shows <paramref name="message"/> the next time the notice appears.</summary>
    public void SetText(string message)
    {
        if (text is not null)
            text.Text = message;
    }
}
