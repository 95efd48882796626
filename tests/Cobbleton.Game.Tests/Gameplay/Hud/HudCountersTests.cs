/*
 * Checks the energy and money counters of the HUD against a ResourceWorld that starts with 40
 * dollars. NewEnergyCounter and NewDollarsCounter build a counter switched off, fill in its parts
 * and then enable it, which is when it subscribes and takes its first value. The tests change the
 * stored fields or the clock, run frames, and read the labels, the bar and the countdown.
 * Listeners looks into private delegate fields to show that enabling and disabling leave no
 * handlers behind.
 */
using System.Reflection;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Gameplay.Energy;
using Cobbleton.Game.Gameplay.Hud;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.UI.Progress;
using Cobbleton.Game.Tests.Gameplay.Energy;
using Cobbleton.Testing;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Gameplay.Hud;

public sealed class HudCountersTests : IDisposable
{
    private readonly ResourceWorld _world = new(restoreSeconds: 60, startDollars: 40);
    /// <summary>
    /// The bar of the energy counter made last; null until NewEnergyCounter has run.
    /// </summary>
    private Slider? _slider;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The system that runs the refill clock, not the stored field: a test sets the count through
    /// _world.Energy and reads the clock's results here.
    /// </summary>
    private EnergySystem Energy => _world.Container.Resolve<EnergySystem>();

    private static Label NewLabel(string name, Transform parent) => new GameObject(name, parent, typeof(RectTransform)).AddComponent<Label>();

    /// <summary>An energy counter made as its template would make it: settings first, then switched on.</summary>
    private PanelEnergy NewEnergyCounter()
    {
        // Created inactive so that the code run on enabling finds its labels, timer root and bar
        // already assigned; on an active object it would run as soon as the component was added.
        var go = GameObject.CreateInactive("PanelEnergy", null, typeof(RectTransform));
        var panel = go.AddComponent<PanelEnergy>();
        panel.textCount = NewLabel("count", go.Transform);
        panel.timerText = NewLabel("timer", go.Transform);
        panel.timerRoot = new GameObject("timerRoot", go.Transform);
        panel.iconImage = new GameObject("icon", go.Transform);
        var bar = new GameObject("bar", go.Transform, typeof(RectTransform));
        _slider = bar.AddComponent<Slider>();
        panel.sliderProgressPanel = bar.AddComponent<SliderProgressPanel>();
        panel.sliderProgressPanel.filler = _slider;
        go.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Follows the same order as the energy counter: the label has to be in place before the object
    /// is switched on.
    /// </summary>
    private PanelDollars NewDollarsCounter()
    {
        var go = GameObject.CreateInactive("PanelDollars", null, typeof(RectTransform));
        var panel = go.AddComponent<PanelDollars>();
        panel.textCount = NewLabel("count", go.Transform);
        go.SetActive(true);
        return panel;
    }

    [Fact]
    public void The_energy_counter_shows_the_count_as_text_and_bar_and_starts_without_countdown()
    {
        _world.Energy.Value = 37;
        var panel = NewEnergyCounter();
        Assert.Equal("37 / 100", panel.textCount!.Text);
        Assert.Equal(0.37f, _slider!.Value, 0.0001f);
        Assert.False(panel.timerRoot!.ActiveSelf);
    }

    [Fact]
    public void A_fall_counts_down_in_steps_and_a_rise_shows_at_once_even_during_a_count_down()
    {
        _world.Energy.Value = 10;
        var panel = NewEnergyCounter();
        var shown = new List<string>();
        _world.Energy.Value = 7;
        // Samples the label and notes each new text before testing for the end, so the final "7 /
        // 100" is caught as well. "10 / 100" is not expected, as the first step down shows by the
        // first sample.
        _world.Host.RunUntil(() =>
        {
            if (shown.LastOrDefault() != panel.textCount!.Text)
                shown.Add(panel.textCount.Text);
            return panel.CountValue == 7;
        }, 3);
        Assert.Equal(new[] { "9 / 100", "8 / 100", "7 / 100" }, shown);

        _world.Energy.Value = 8;
        Assert.Equal("8 / 100", panel.textCount!.Text);
        // The text jumps to 8 at once but the bar glides, so it is still short of 0.08 here and
        // gets there within the two seconds that follow.
        Assert.True(_slider!.Value < 0.08f);
        _world.Host.RunSeconds(2);
        Assert.Equal(0.08f, _slider.Value, 0.0001f);

        _world.Energy.Value = 2;
        // Two frames leave the fall from 8 to 2 unfinished. The rise to 50 must cancel it, or a
        // late step would write a smaller number over the new one.
        _world.Host.RunFrames(2);
        _world.Energy.Value = 50;
        _world.Host.RunSeconds(3);
        Assert.Equal("50 / 100", panel.textCount.Text);
        Assert.Equal(50, panel.CountValue);
    }

    [Theory]
    [InlineData(3725, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(-5, "00:00")]
    public void The_countdown_shows_minutes_and_seconds_and_goes_when_energy_is_full(double secondsLeft, string text)
    {
        _world.Energy.Value = 99;
        var panel = NewEnergyCounter();
        var data = _world.Player;
        data.isTimerEnergyActive = true;
        data.startRestoreTime = _world.Now;
        // The finish time feeds the label, while the point is credited from startRestoreTime. That
        // is why 60 seconds bring the point in all three cases, even where the finish lies an hour
        // ahead.
        data.energyFinishTime = _world.Now.AddSeconds(secondsLeft);
        _world.Host.RunFrame();
        Assert.True(panel.timerRoot!.ActiveSelf);
        Assert.Equal(text, panel.timerText!.Text);

        _world.Advance(60);
        _world.Host.RunFrame();
        Assert.Equal(100, Energy.EnergyCount);
        Assert.False(panel.timerRoot.ActiveSelf);
    }

    [Fact]
    public void The_shipped_counter_counts_the_shipped_period_down_in_whole_seconds_and_reads_zero_only_when_the_point_comes()
    {
        var content = ContentLocator.Find();
        var defaults = JObject.Parse(File.ReadAllText(Path.Combine(content, "texts", "RemoteConfigDefaults.json")));
        var period = (int)defaults["ClientsConfig"]!["energyRestoreSeconds"]!;
        // A second world, which becomes the current one; from here on the test must use world and
        // not _world, whose container has a different energy system.
        using var world = new ResourceWorld(restoreSeconds: period, contentFolder: content);
        var counter = world.Host.World.Get<AssetRegistry>().Load<Template>("Hud/EnergyCounter").Instantiate(null).GetComponent<PanelEnergy>()!;
        var energy = world.Container.Resolve<EnergySystem>();
        energy.UseEnergy();
        var shown = new List<string>();
        // A quarter of a second at a time through the first period, until its point has come.
        while (energy.EnergyCount < EnergySystem.MaxEnergy)
        {
            world.Host.RunFrame();
            // The count is checked again because the frame just run may have granted the point,
            // and from then on the label no longer belongs to the countdown.
            if (energy.EnergyCount < EnergySystem.MaxEnergy && shown.LastOrDefault() != counter.timerText!.Text)
                shown.Add(counter.timerText.Text);
            world.Advance(0.25);
        }
        // The texts run from the full period down to 00:01, so the label rounds up: with a quarter
        // of a second left it still reads 00:01. The fixed "00:" makes this expectation valid for
        // periods under a minute.
        var expected = Enumerable.Range(1, period).Reverse().Select(s => $"00:{s:00}");
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void The_countdown_fill_measures_the_wait_from_the_time_left_when_the_countdown_came_on()
    {
        var panel = NewEnergyCounter();
        // With the root off, the next SetTimerText is the one that brings the countdown on, and
        // its 60 seconds become the full wait that the fill is measured against.
        panel.timerRoot!.SetActive(false);
        var fill = new GameObject("fill", panel.timerRoot.Transform, typeof(RectTransform));
        panel.timerFill = fill.AddComponent<TimerFill>();
        panel.timerFill.image = fill.AddComponent<Image>();
        var step = _world.Host.World.Time.DeltaTime;

        panel.SetTimerText(TimeSpan.FromSeconds(60));
        Assert.True(panel.timerRoot.ActiveSelf);
        // The fill is the time waited plus one frame's step, divided by the full wait: nothing
        // waited gives step / 60, and 30 of 60 seconds give 0.5 on top of that.
        Assert.Equal(step / 60f, panel.timerFill.image.FillAmount, 4);

        panel.SetTimerText(TimeSpan.FromSeconds(30));
        Assert.Equal(0.5f + step / 60f, panel.timerFill.image.FillAmount, 4);
    }

    [Fact]
    public void Switching_a_counter_off_and_on_again_leaves_one_subscription_to_each_event()
    {
        var panel = NewEnergyCounter();
        var dollars = NewDollarsCounter();
        // Several rounds, because a handler left behind or added twice shows as a growing count.
        // The zero while switched off proves the removal, and the one at the end proves a single
        // new subscription.
        for (var i = 0; i < 3; i++)
        {
            panel.GameObject.SetActive(false);
            dollars.GameObject.SetActive(false);
            Assert.Equal(0, Listeners(Energy, "OnTimerUpdate") + Listeners(Energy, "OnTimerFinished"));
            Assert.Equal(0, Listeners(_world.Energy.ValueUpdateEvnt, "_listeners") + Listeners(_world.Dollars.ValueUpdateEvnt, "_listeners"));
            panel.GameObject.SetActive(true);
            dollars.GameObject.SetActive(true);
        }
        Assert.Equal(1, Listeners(Energy, "OnTimerUpdate"));
        Assert.Equal(1, Listeners(Energy, "OnTimerFinished"));
        Assert.Equal(1, Listeners(_world.Energy.ValueUpdateEvnt, "_listeners"));
        Assert.Equal(1, Listeners(_world.Dollars.ValueUpdateEvnt, "_listeners"));
    }

    [Fact]
    public void The_money_counter_follows_the_money_while_on_and_the_last_one_enabled_stays_named()
    {
        var first = NewDollarsCounter();
        Assert.Equal("40", first.Text);
        var second = NewDollarsCounter();
        second.GameObject.SetActive(false);
        // Disabling the second counter does not hand the static reference back to the first,
        // although the first is still on.
        Assert.Same(second, PanelDollars.PanelDollar);

        _world.Dollars.Value = 45;
        _world.Host.RunSeconds(2);
        Assert.Equal("45", first.Text);
        // The disabled counter missed the change and still holds 40; it takes up the current 45 on
        // being enabled, without waiting for another change.
        Assert.Equal("40", second.Text);
        second.GameObject.SetActive(true);
        Assert.Equal("45", second.Text);
    }

    [Fact]
    public void A_money_counter_switched_on_takes_pointers_and_draws_at_its_own_order()
    {
        var go = GameObject.CreateInactive("PanelDollars", null, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        var raycaster = go.AddComponent<CanvasRaycaster>();
        var panel = go.AddComponent<PanelDollars>();
        // The two fields are private, so reflection sets them, and does so before the object is
        // enabled. Renaming either field makes this line throw.
        typeof(PanelDollars).GetField("_canvas", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(panel, canvas);
        typeof(PanelDollars).GetField("_raycaster", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(panel, raycaster);
        go.SetActive(true);

        panel.SetActiveState(true);
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(199, canvas.SortingOrder);
        Assert.True(raycaster.Enabled);
        panel.SetActiveState(false);
        Assert.False(raycaster.Enabled);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void An_enabled_energy_counter_is_where_flying_energy_lands_and_shows_what_it_is_told()
    {
        var flying = _world.Container.Resolve<Cobbleton.Game.Flow.FlyingObjects.FlyingObjectsSystem>();
        var panel = NewEnergyCounter();
        var target = flying.GetTarget(Cobbleton.Game.Gameplay.Rewards.ResourceType.Energy);

        // Enabling the counter registered its controller as the landing place for energy.
        // Disabling it below takes the entry out, so no reward flies to a hidden counter.
        Assert.Same(panel.Controller, target);
        Assert.Same(panel.iconImage!.Transform, target!.TargetTransform);
        target.SetValue(42);
        Assert.Equal((42, "42 / 100"), (target.GetValue(), panel.textCount!.Text));

        panel.GameObject.SetActive(false);
        Assert.Null(flying.GetTarget(Cobbleton.Game.Gameplay.Rewards.ResourceType.Energy));
    }

    /// <summary>The number of handlers in a private delegate field, which the counters must not pile up.</summary>
    private static int Listeners(object owner, string field) =>
        (owner.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(owner) as Delegate)?.GetInvocationList().Length ?? 0;
}
