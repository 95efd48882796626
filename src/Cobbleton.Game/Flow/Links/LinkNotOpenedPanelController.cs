using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Flow.Links;

/// <summary>Keeps the notice listening while it is hidden: it is hidden until a link fails.</summary>
public sealed class LinkNotOpenedPanelController : PanelController<LinkNotOpenedPanel>
{
    public override void OnEnable() { }

    public override void OnDisable() { }
}
