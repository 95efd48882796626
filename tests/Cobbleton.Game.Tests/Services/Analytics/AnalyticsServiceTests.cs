/*
 * Puts the analytics service under test with a recording controller behind it and a clock the
 * tests set. The constructor prepares the world, the event registration, the clock, the app start
 * time and the controller binding, and then makes the service. Tests raise EventDataTrackingResult
 * to let events through, then queue events or raise focus and pause events, and run host time
 * where the queue has to drain. What arrived is read from the controller's Sent, Inits and Pauses
 * lists.
 */
using System.Reflection;
using Cobbleton.Engine.Container;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Flow.Events;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Tests.Core;

namespace Cobbleton.Game.Tests.Services.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0);

    private readonly CoreWorld _world = new();
    private readonly TestsTime _clock;
    private readonly AnalyticsService _service;
    private readonly RecordingController _controller;

    public AnalyticsServiceTests()
    {
        _world.Enter();
        EventSystem.Register<IEventListener<EventDataTrackingResult>>();
        _clock = _world.UseTestsClock();
        // The property is static and set by reflection. It pins the app start to 12:00:00, the
        // instant from which the first session length is measured.
        typeof(MainApp).GetProperty(nameof(MainApp.StartAppTime))!.SetValue(null, Start);
        _world.Container.Bind<IAnalyticsController>().To<RecordingController>().Cached();
        // The binding above must exist by now, because the service already holds its controller
        // when its constructor returns. The states service is null here; the factory test passes
        // an object instead.
        _service = new AnalyticsService(new AnalyticsController.Factory(_world.Container, null!));
        // The private field is found by its name as text, so renaming it breaks the whole class at
        // run time and not at compile time.
        _controller = (RecordingController)typeof(AnalyticsService)
            .GetField("_controller", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(_service)!;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Events_before_the_tracking_decision_are_dropped_and_later_ones_drain_in_order()
    {
        // The second event asks to be sent at once, and even that must not get past the missing
        // decision.
        _service.QueueEvent(new TestEvent("early")).QueueEvent(new TestEvent("early now"), isSendNow: true);
        _world.Host.RunSeconds(0.3);
        EventSystem.Raise(new EventDataTrackingResult(true));

        _service.QueueEvent(new TestEvent("first")).QueueOnBoardingEvent(new TestEvent("second"));
        // Queueing sends nothing by itself; the events leave while the host runs.
        Assert.Empty(_controller.Sent);
        _world.Host.RunUntil(() => _controller.Sent.Count == 2, 2, "the queue to drain");

        Assert.Equal(new[] { "first", "second" }, _controller.Sent.Select(e => e.EventName));
        Assert.Equal(new[] { true }, _controller.Inits);
    }

    [Fact]
    public void A_skipped_event_is_never_sent()
    {
        EventSystem.Raise(new EventDataTrackingResult(true));
        _service.QueueEvent(new TestEvent("skipped", skip: true)).QueueEvent(new TestEvent("skipped now", skip: true), isSendNow: true);
        _world.Host.RunSeconds(0.5);
        Assert.Empty(_controller.Sent);
        // A count of zero shows that skipped events do not stay behind in the queue.
        Assert.Equal(0, _service.QueuedCount);
    }

    [Fact]
    public void A_failing_event_is_logged_and_the_drain_goes_on()
    {
        EventSystem.Raise(new EventDataTrackingResult(true));
        // The controller throws on "boom" before recording it, so a count of one means that
        // "after" has arrived.
        _service.QueueEvent(new TestEvent("boom")).QueueEvent(new TestEvent("after"));
        _world.Host.RunUntil(() => _controller.Sent.Count == 1, 2, "the event after the failure");
        // Queued after the failed round has ended, this shows that the loop itself survived the
        // exception.
        _service.QueueEvent(new TestEvent("next round"));
        _world.Host.RunUntil(() => _controller.Sent.Count == 2, 2, "the next round of the loop");

        Assert.Equal(new[] { "after", "next round" }, _controller.Sent.Select(e => e.EventName));
        Assert.Contains(_world.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Session_finish_measures_from_the_start_then_from_the_last_focus_gain_with_one_session_id()
    {
        EventSystem.Raise(new EventDataTrackingResult(true));
        _clock.SetNowTime(Start.AddSeconds(0.125));
        EventSystem.Raise(new EventOnApplicationFocus(false));
        _clock.SetNowTime(Start.AddSeconds(100));
        EventSystem.Raise(new EventOnApplicationFocus(true));
        _clock.SetNowTime(Start.AddSeconds(100.375));
        EventSystem.Raise(new EventOnApplicationFocus(false));

        // Sent at once, without waiting for the drain.
        Assert.Equal(2, _controller.Sent.Count);
        Assert.All(_controller.Sent, e => Assert.Equal("session_finish", e.EventName));
        // The lengths are 0.125 s from the app start and 100.375 - 100 = 0.375 s from the focus
        // gain. Both lie midway between two hundredths and go to the even one, 0.12 and 0.38;
        // rounding halves up would give 0.13 for the first.
        Assert.Equal(new[] { 0.12, 0.38 }, _controller.Sent.Select(e => (double)e.EventParams["session_len"]!));
        var ids = _controller.Sent.Select(e => (string)e.EventParams["session_guid"]!).Distinct().ToList();
        Assert.Single(ids);
        Assert.True(Guid.TryParseExact(ids[0], "D", out _));
    }

    [Fact]
    public void Focus_and_pause_before_initialisation_do_nothing_and_pause_reaches_the_controller_after()
    {
        EventSystem.Raise(new EventOnApplicationFocus(false));
        EventSystem.Raise(new EventOnApplicationPause(true));
        // A refusal still initialises the controller, so the pauses raised after it are forwarded,
        // while the earlier one is missing from the list.
        EventSystem.Raise(new EventDataTrackingResult(false));
        EventSystem.Raise(new EventOnApplicationPause(true));
        EventSystem.Raise(new EventOnApplicationPause(false));

        Assert.Empty(_controller.Sent);
        Assert.Equal(new[] { true, false }, _controller.Pauses);
        Assert.False(_service.IsTrackingAllowed);
    }

    [Fact]
    public void The_factory_makes_a_new_controller_of_the_bound_class_with_the_states_service()
    {
        // The object is made without running its constructor, so it needs no dependencies; the
        // test compares just its reference.
        var states = (IStatesService)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(StatesService));
        var factory = new AnalyticsController.Factory(_world.Container, states);
        var first = Assert.IsType<RecordingController>(factory.Create());
        // The class is bound as Cached, yet two calls to Create must give two objects.
        Assert.NotSame(first, factory.Create());
        Assert.Same(states, first.StatesService);
    }
}
