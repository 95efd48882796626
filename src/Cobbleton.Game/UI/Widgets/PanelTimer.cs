using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>A countdown label: three parts when expanded ("01d 02h 03m"), two otherwise; either label may be missing.</summary>
public sealed class PanelTimer : WidgetPanel, ITimerView
{
    public Label? text;
    public Label? richText;

    private bool _isExpanded;

    public void Init(bool isExpanded) => _isExpanded = isExpanded;

    public void SetTimerText(string value)
    {
        if (text is not null)
            text.Text = value;
        if (richText is not null)
            richText.Text = value;
    }

    public void SetTimerText(TimeSpan time) => SetTimerText(Utilites.GetTimersFormat(time, _isExpanded ? 3 : 2));
}
