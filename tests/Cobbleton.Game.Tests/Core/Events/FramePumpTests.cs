/*
 * Drives a headless world frame by frame and checks what BehavioursHandler puts on the event bus.
 * The constructor subscribes a Recorder first and then adds the pump to a new object, so nothing
 * the pump raises is missed. The tests advance the host by frames or seconds, or change the
 * world's focus and pause state, and then read the Recorder's counters and lines. WaitAnd is
 * tested on the pump itself, as a coroutine it hosts.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Tests.Core.Events;

/// <summary>The frame pump turns the engine's callbacks into bus events and hosts frame routines.</summary>
public sealed class FramePumpTests : IDisposable
{
    private readonly CoreWorld _world = new();
    private readonly Recorder _heard = new();
    private readonly BehavioursHandler _pump;

    public FramePumpTests()
    {
        EventSystem.Subscribe(_heard);
        _pump = new GameObject("Pump").AddComponent<BehavioursHandler>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Frame and second events are only counted; focus, pause and exit go into one list, so their
    /// order can be compared as well as their state.
    /// </summary>
    private sealed class Recorder
        : IEventListener<EventUpdate>,
            IEventListener<EventLateUpdate>,
            IEventListener<EventSecondsUpdate>,
            IEventListener<EventOnApplicationFocus>,
            IEventListener<EventOnApplicationPause>,
            IEventListener<EventOnApplicationExit>
    {
        public readonly List<string> Lines = new();
        public int Updates;
        public int LateUpdates;
        public int Seconds;

        public void OnEvent(EventUpdate evnt) => Updates++;

        public void OnEvent(EventLateUpdate evnt) => LateUpdates++;

        public void OnEvent(EventSecondsUpdate evnt) => Seconds++;

        public void OnEvent(EventOnApplicationFocus evnt) => Lines.Add("focus " + evnt.focus);

        public void OnEvent(EventOnApplicationPause evnt) => Lines.Add("pause " + evnt.pause);

        public void OnEvent(EventOnApplicationExit evnt) => Lines.Add("exit");
    }

    [Fact]
    public void Every_frame_raises_one_update_and_one_late_update()
    {
        _world.Host.RunFrames(10);
        Assert.Equal((10, 10), (_heard.Updates, _heard.LateUpdates));
    }

    [Fact]
    public void The_first_second_tick_comes_one_second_after_the_pump_starts_then_one_a_second()
    {
        // The running total goes 0.9, 1.1 and 3.1 seconds, giving 0, 1 and 3 ticks. Staying a
        // tenth away from the whole seconds keeps frame rounding from deciding the result.
        _world.Host.RunSeconds(0.9);
        Assert.Equal(0, _heard.Seconds);
        _world.Host.RunSeconds(0.2);
        Assert.Equal(1, _heard.Seconds);
        _world.Host.RunSeconds(2);
        Assert.Equal(3, _heard.Seconds);
    }

    [Fact]
    public void No_second_ticks_arrive_while_game_time_is_stopped()
    {
        _world.World.Time.TimeScale = 0;
        // The five stopped seconds must not be made up later: after the scale returns to 1,
        // another 1.1 seconds bring one tick, not six.
        _world.Host.RunSeconds(5);
        Assert.Equal(0, _heard.Seconds);
        _world.World.Time.TimeScale = 1;
        _world.Host.RunSeconds(1.1);
        Assert.Equal(1, _heard.Seconds);
    }

    [Fact]
    public void Focus_pause_and_quit_arrive_as_events_with_their_state()
    {
        _world.World.SetFocus(false);
        _world.World.SetPaused(true);
        _world.World.SetPaused(false);
        _world.World.SetFocus(true);
        _world.World.Quit();
        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True", "exit" }, _heard.Lines);
    }

    [Fact]
    public void WaitAnd_without_a_delay_acts_at_once_with_one_waits_the_scaled_delay_and_without_an_action_only_waits()
    {
        var acted = new List<double>();
        // No frame runs between the start and the assertion, so a zero delay has to act inside
        // StartCoroutine itself.
        _pump.StartCoroutine(_pump.WaitAnd(0, () => acted.Add(_world.World.Time.Time)));
        Assert.Single(acted);

        _pump.StartCoroutine(_pump.WaitAnd(0.5f, () => acted.Add(_world.World.Time.Time)));
        var silent = _pump.StartCoroutine(_pump.WaitAnd(0.5f, null));
        _world.Host.RunSeconds(0.4);
        Assert.Single(acted);
        _world.Host.RunSeconds(0.2);
        Assert.Equal(2, acted.Count);
        // The action can only run on a frame, so it may come slightly after 0.5 seconds; the upper
        // bound leaves 0.05 for that.
        Assert.InRange(acted[1] - acted[0], 0.5, 0.55);
        // A null action must let the routine run to its end without an error in the log.
        Assert.True(silent.IsDone);
        Assert.Empty(_world.Errors);
    }
}
