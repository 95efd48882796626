/*
 * Builds small object trees in a headless world, attaches one widget to each and checks what it
 * does to its labels, emitters, scale or active flags. Each test makes its own objects after the
 * constructor has made the world current. The toggle, timer and particle tests see their result
 * straight after the calls, while the coin test has to run frames because its scale changes over
 * time.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Effects;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.UI.Widgets;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.UI.Widgets;

/// <summary>The small widgets on live objects: the inverted toggle button, the timer label, particle order, the coin.</summary>
public sealed class WidgetsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public WidgetsTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Switching_the_toggle_on_shows_the_off_look_and_a_quiet_set_does_the_same_without_the_event()
    {
        var root = new GameObject("Button", null, typeof(RectTransform));
        var on = new GameObject("On", root.Transform);
        var off = new GameObject("Off", root.Transform);
        var toggle = root.AddComponent<Toggle>();
        var heard = 0;
        // Counting starts before the panel's state is set, so the final count of one also shows
        // that SetState raised no event.
        toggle.OnValueChanged.AddListener(_ => heard++);
        var panel = root.AddComponent<ToggleButtonPanel>();
        panel.onState = on;
        panel.offState = off;
        panel.toggle = toggle;
        panel.SetState(true);
        toggle.OnValueChanged.AddListener(panel.OnToggleValueChanged);

        // The panel reads the toggle inverted: toggle on means panel off, so the off object is the
        // one shown.
        toggle.IsOn = true;
        Assert.False(panel.IsOn);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);

        // The panel must refresh its look here by itself, since no event arrives to trigger it.
        panel.SetIsOnWithoutNotify(false);
        Assert.True(panel.IsOn);
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
        Assert.Equal(1, heard);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_timer_with_one_of_its_labels_writes_to_that_one(bool withText, bool withRichText)
    {
        var go = new GameObject("Timer", null, typeof(RectTransform));
        var timer = go.AddComponent<PanelTimer>();
        var label = new GameObject("Label", go.Transform, typeof(RectTransform)).AddComponent<Label>();
        // Only one of the two fields is set and the other stays null, so the timer must cope with
        // either one missing.
        if (withText)
            timer.text = label;
        if (withRichText)
            timer.richText = label;

        // The same span of 2 h 3 min 4 s is written twice: in two parts when collapsed and in
        // three when expanded.
        timer.Init(isExpanded: false);
        timer.SetTimerText(new TimeSpan(0, 2, 3, 4));
        var twoParts = label.Text;
        timer.Init(isExpanded: true);
        timer.SetTimerText(new TimeSpan(0, 2, 3, 4));

        Assert.Equal(Cobbleton.Game.Core.Helpers.Utilites.GetTimersFormat(new TimeSpan(0, 2, 3, 4), 2), twoParts);
        Assert.Equal(Cobbleton.Game.Core.Helpers.Utilites.GetTimersFormat(new TimeSpan(0, 2, 3, 4), 3), label.Text);
        // Guards the two checks above: if both formats gave the same text, a timer that ignored
        // the expanded flag would pass.
        Assert.NotEqual(twoParts, label.Text);
    }

    [Fact]
    public void A_particle_effect_under_two_nested_canvases_takes_the_nearer_canvas_order_plus_one()
    {
        var outer = new GameObject("Outer", null, typeof(RectTransform));
        outer.AddComponent<Canvas>().SortingOrder = 10;
        var inner = new GameObject("Inner", outer.Transform, typeof(RectTransform));
        inner.AddComponent<Canvas>().SortingOrder = 40;
        var holder = new GameObject("Holder", inner.Transform, typeof(RectTransform));
        // The effect starts inactive so that its emitter and its place under the canvases are
        // complete before activation runs the updater.
        var effect = GameObject.CreateInactive("Effect", holder.Transform);
        var emitter = effect.AddComponent<ParticleEmitter>();
        effect.AddComponent<ParticlesLayerOrderUpdater>();
        var loose = GameObject.CreateInactive("Loose");
        var looseEmitter = loose.AddComponent<ParticleEmitter>();
        // With no canvas above it, this emitter must keep the 7 it was given.
        looseEmitter.SortingOrder = 7;
        loose.AddComponent<ParticlesLayerOrderUpdater>();

        effect.SetActive(true);
        loose.SetActive(true);

        // The nearer canvas has order 40, so the result is 40 + 1 = 41; the outer canvas would
        // have given 11.
        Assert.Equal(41, emitter.SortingOrder);
        Assert.Equal(7, looseEmitter.SortingOrder);
    }

    [Fact]
    public void A_coin_started_with_time_two_keeps_its_turn_while_its_scale_swells_and_settles()
    {
        var holder = GameObject.CreateInactive("Holder");
        var middle = new GameObject("Middle", holder.Transform);
        // The coin sits two levels below the holder, and starting and stopping it switches that
        // grandparent on and off.
        var coin = new GameObject("Coin", middle.Transform).AddComponent<CoinRotator>();

        coin.StartRotation(2);
        Assert.True(holder.ActiveSelf);
        var start = coin.Transform.LocalEulerAngles;
        var peak = 1f;
        _host.RunFrames(30);
        // The swell is sampled once, partway through; the later frames give the scale time to
        // return to 1.
        peak = Math.Max(peak, coin.Scale);
        _host.RunFrames(90);

        Assert.Equal(start.X, coin.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(start.Z, coin.Transform.LocalEulerAngles.Z, 3);
        Assert.True(peak > 1.0001f, $"peak {peak}");
        Assert.Equal(1f, coin.Scale, 3);
        Assert.Equal(1.5f, coin.Transform.LocalScale.Z, 3);

        coin.StopRotation();
        Assert.False(holder.ActiveSelf);
    }
}
