/*
 * Exercises the static event bus through small listeners that count or record what reaches them.
 * xUnit builds a new instance of the class for each test, so the CoreWorld field gives each one a
 * freshly created bus with the built-in kinds registered, and Dispose takes it down again. The
 * tests subscribe listeners, raise events and then read the counters or the shared list; delivery
 * has finished when Raise returns, so nothing has to be awaited.
 */
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Tests.Core.Events;

/// <summary>The event bus: who hears which kind, subscription rules, and delivery to a copy of the listener list.</summary>
public sealed class EventSystemTests : IDisposable
{
    private readonly CoreWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A kind whose listener interface nobody registers.</summary>
    private sealed record Unregistered : IEvent;

    /// <summary>
    /// Implements two registered kinds, so separate counters show which of them a single
    /// subscription covers.
    /// </summary>
    private sealed class Both : IEventListener<EventUpdate>, IEventListener<EventSecondsUpdate>
    {
        public int Updates;
        public int Seconds;

        public void OnEvent(EventUpdate evnt) => Updates++;

        public void OnEvent(EventSecondsUpdate evnt) => Seconds++;
    }

    private sealed class Deaf : IEventListener<Unregistered>
    {
        public int Heard;

        public void OnEvent(Unregistered evnt) => Heard++;
    }

    /// <summary>
    /// Records the event before it runs the callback, so a listener that unsubscribes or throws in
    /// the callback still leaves its own entry. Listeners sharing one list also show the order of
    /// delivery.
    /// </summary>
    private sealed class Focus(List<string> heard, string name, Action<Focus>? onEvent = null) : IEventListener<EventOnApplicationFocus>
    {
        public void OnEvent(EventOnApplicationFocus evnt)
        {
            heard.Add($"{name}:{evnt.focus}");
            onEvent?.Invoke(this);
        }
    }

    [Fact]
    public void One_subscribe_hears_every_registered_kind_the_listener_implements_and_one_unsubscribe_ends_all()
    {
        var listener = new Both();
        EventSystem.Subscribe(listener);
        // The second subscription must add nothing: the counts below are 1 and would be 2 if the
        // listener were stored twice.
        EventSystem.Subscribe(listener);
        EventSystem.Raise(new EventUpdate());
        EventSystem.Raise(new EventSecondsUpdate());
        Assert.Equal((1, 1), (listener.Updates, listener.Seconds));

        EventSystem.Unsubscribe(listener);
        EventSystem.Raise(new EventUpdate());
        EventSystem.Raise(new EventSecondsUpdate());
        Assert.Equal((1, 1), (listener.Updates, listener.Seconds));
    }

    [Fact]
    public void A_kind_whose_listener_interface_was_never_registered_is_never_delivered()
    {
        var listener = new Deaf();
        EventSystem.Subscribe(listener);
        EventSystem.Raise(new Unregistered());
        Assert.Equal(0, listener.Heard);
    }

    [Fact]
    public void A_listener_that_unsubscribes_while_it_hears_an_event_leaves_the_others_their_copy()
    {
        var heard = new List<string>();
        // The first listener leaves during the False event. The second still hears that event,
        // because the running delivery does not use the list being changed; the True event then
        // reaches only the second.
        var first = new Focus(heard, "first", self => EventSystem.Unsubscribe(self));
        var second = new Focus(heard, "second");
        EventSystem.Subscribe(first);
        EventSystem.Subscribe(second);
        EventSystem.Raise(new EventOnApplicationFocus(false));
        EventSystem.Raise(new EventOnApplicationFocus(true));
        Assert.Equal(new[] { "first:False", "second:False", "second:True" }, heard);
    }

    [Fact]
    public void A_listener_error_reaches_the_raiser_and_the_listeners_after_it_miss_that_event()
    {
        var heard = new List<string>();
        EventSystem.Subscribe(new Focus(heard, "first", _ => throw new InvalidOperationException("listener failed")));
        EventSystem.Subscribe(new Focus(heard, "second"));
        // The exception passes through Raise to the caller and ends the delivery, so "second" has
        // no entry although it was subscribed.
        Assert.Throws<InvalidOperationException>(() => EventSystem.Raise(new EventOnApplicationFocus(true)));
        Assert.Equal(new[] { "first:True" }, heard);
    }

    [Fact]
    public void Without_a_bus_subscribing_and_raising_do_nothing_and_a_new_bus_starts_empty()
    {
        var listener = new Both();
        // Subscribed once before the bus is erased and once while there is none; neither
        // subscription may show up on the bus created afterwards.
        EventSystem.Subscribe(listener);
        EventSystem.Erase();
        EventSystem.Subscribe(listener);
        EventSystem.Raise(new EventUpdate());
        EventSystem.Unsubscribe(listener);

        EventSystem.Create();
        EventSystem.Raise(new EventUpdate());
        // Raising a kind that has no listener on the new bus must pass without an exception.
        EventSystem.Raise(new EventLateUpdate());
        Assert.Equal(0, listener.Updates);
    }
}
