using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Gameplay.Energy;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.UI.Panels;
using Cobbleton.Game.UI.Progress;

namespace Cobbleton.Game.Gameplay.Hud;

/// <summary>The energy counter on screen: the count as text and as a bar, and the restore countdown while it runs.</summary>
public sealed class PanelEnergy : NotUniquePanel<PanelEnergyController.Factory, PanelEnergyController, PanelEnergy>, IResourcePanel
{
    public const string CountFormat = "{0} / 100";
    public const string TimerFormat = @"mm\:ss";

    public TimerFill? timerFill;
    public GameObject? iconImage;
    public Label? textCount;
    public Label? timerText;
    public GameObject? timerRoot;
    public SliderProgressPanel? sliderProgressPanel;

    /// <summary>The count shown now.</summary>
    public int CountValue { get; private set; }

    public string? Text => CountValue.ToString(CultureInfo.InvariantCulture);

    public void SetCount(int count) => SetCount(count, false);

    /// <summary>Shows the count: the text at once, the bar at once or animated.</summary>
    public void SetCount(int count, bool immediately)
    {
        sliderProgressPanel?.SetCount(count, EnergySystem.MaxEnergy, static _ => { }, immediately).Forget("the energy bar");
        if (textCount is not null)
            textCount.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, count);
        CountValue = count;
    }

    /// <summary>
    /// Shows the time left as minutes and seconds and on the countdown's fill. Switching the countdown on starts the
    /// fill from the time left then, so the fill measures the wait for the next point.
    /// </summary>
    public void SetTimerText(TimeSpan time)
    {
        if (timerRoot is { ActiveSelf: false })
        {
            timerFill?.SetTotalTime(time.TotalSeconds);
            timerRoot.SetActive(true);
        }
        // The end may have passed just before the grant that moves it on; a negative time would read as a full one.
        if (time < TimeSpan.Zero)
            time = TimeSpan.Zero;
        if (timerText is not null)
            timerText.Text = WholeSecondsUp(time).ToString(TimerFormat, CultureInfo.InvariantCulture);
        timerFill?.SetCurrentTime(time.TotalSeconds);
    }

    /// <summary>
    /// The time left counted in started seconds, as a countdown reads: the last second before the point shows
    /// 00:01, and 00:00 only once the point is due.
    /// </summary>
    private static TimeSpan WholeSecondsUp(TimeSpan time)
    {
        var part = time.Ticks % TimeSpan.TicksPerSecond;
        return part == 0 || time > TimeSpan.MaxValue - TimeSpan.FromSeconds(1) ? time : time + TimeSpan.FromTicks(TimeSpan.TicksPerSecond - part);
    }

    public GameObject? GetIconImage() => iconImage;

    public void SetTimerRootActive(bool isActive) => timerRoot?.SetActive(isActive);

    protected override PanelEnergyController BuildController(PanelEnergyController.Factory controllerFactory) => controllerFactory.Create();
}
