/*
 * Checks when triggers report through their events. A trigger is built, a handler is attached, and
 * SetListenState opens or closes it before events are raised. Event triggers are driven through
 * EventSystem, while pointer triggers are driven by calling the PointerEvents component on their
 * target directly.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Triggers;

namespace Cobbleton.Game.Tests.Core.Triggers;

/// <summary>Triggers fire only while listening, and only for what their predicate lets through.</summary>
public sealed class TriggerTests : IDisposable
{
    private readonly CoreWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_event_trigger_fires_for_the_events_its_predicate_accepts_and_only_while_it_listens()
    {
        var trigger = new EventTrigger<EventOnApplicationFocus>(e => !e.focus);
        var fired = 0;
        trigger.onTriggered += () => fired++;
        // Of the four raises only the third counts: the first comes before listening starts, the
        // second has focus true and fails the predicate, and the fourth comes after listening
        // stops.
        EventSystem.Raise(new EventOnApplicationFocus(false));
        trigger.SetListenState(true);
        EventSystem.Raise(new EventOnApplicationFocus(true));
        EventSystem.Raise(new EventOnApplicationFocus(false));
        trigger.SetListenState(false);
        EventSystem.Raise(new EventOnApplicationFocus(false));
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_placeholder_never_fires()
    {
        var trigger = new PlaceholderTrigger();
        var fired = false;
        trigger.onTriggered += () => fired = true;
        trigger.SetListenState(true);
        EventSystem.Raise(new EventUpdate());
        Assert.False(fired);
    }

    [Fact]
    public void Pointer_triggers_share_the_object_entries_and_a_hold_starts_on_down_and_stops_on_up()
    {
        var target = new GameObject("Target");
        var down = new PointerDownTrigger(target);
        var hold = new PointerHoldTrigger(target);
        var heard = new List<string>();
        down.onTriggered += () => heard.Add("down");
        hold.onStartHold += () => heard.Add("hold");
        hold.onStopHold += () => heard.Add("release");
        down.SetListenState(true);
        hold.SetListenState(true);
        // The test adds no PointerEvents itself, so finding one shows that the triggers put it
        // there. On must return that same component and not add a second.
        var events = target.GetComponent<PointerEvents>()!;
        Assert.Same(events, PointerEvents.On(target));
        events.OnPointerDown(null!);
        events.OnPointerUp(null!);
        down.SetListenState(false);
        // With down no longer listening, this press reaches hold alone, which gives the final
        // "hold" without a "down" before it.
        events.OnPointerDown(null!);
        Assert.Equal(new[] { "down", "hold", "release", "hold" }, heard);
    }
}
