using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Game.UI.Progress;

/// <summary>The percentage bar of the loading page: it only grows, from 10 % when created to at most 100 %.</summary>
public sealed class LoadingPanel : Component
{
    public SliderProgressPanel? sliderProgressPanel;
    public Label? progressText;

    private int _filledAmount;

    /// <summary>Adds <paramref name="value"/> percent points; the bar jumps to the new percentage.</summary>
    public void AddSliderValue(int value)
    {
        _filledAmount = Math.Min(_filledAmount + value, 100);
        sliderProgressPanel?.SetCount(_filledAmount, 100, static _ => { }, immediate: true).Forget("Loading bar");
        if (progressText is not null)
            progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", _filledAmount);
    }

    protected override void Awake() => AddSliderValue(10);
}
