/*
 * Checks TimersService against a clock that the tests set by hand. The constructor installs that
 * clock at a fixed start, and a test adds timers whose ends are offsets from it. At moves the
 * clock, and raising a frame or second event through EventSystem then makes the service walk its
 * timers and call their observers. The observers write into lists, so the tests can compare both
 * which calls came and in what order.
 */
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Time;
using Timer = Cobbleton.Game.Core.Time.Timer;

namespace Cobbleton.Game.Tests.Core.Time;

/// <summary>End-time timers on a settable clock, ticked through the bus's frame and second events.</summary>
public sealed class TimersServiceTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0);
    private readonly CoreWorld _world = new();
    private readonly TestsTime _clock;
    /// <summary>
    /// Field initialisers run in written order, before the constructor body: the world comes first,
    /// then this service, and only then the test clock.
    /// </summary>
    private readonly TimersService _timers = new();

    public TimersServiceTests()
    {
        _clock = _world.UseTestsClock();
        _clock.SetNowTime(Start);
    }

    public void Dispose() => _world.Dispose();

    private static void Frame() => EventSystem.Raise(new EventUpdate());

    private void At(double seconds) => _clock.SetNowTime(Start.AddSeconds(seconds));

    [Fact]
    public void A_timer_already_past_its_end_updates_once_then_completes_and_leaves_with_no_observers()
    {
        var calls = new List<string>();
        var timer = _timers.AddTimer(Start.AddSeconds(-1))
            .AddUpdateObserver(_ => calls.Add("update"))
            .AddCompleteObserver(t => calls.Add("complete " + t.IsFinished));
        // The first frame gives the expired timer one update and then its completion, with
        // IsFinished already true inside the observer. The second frame must add nothing, because
        // the timer has left the service.
        Frame();
        Frame();
        Assert.Equal(new[] { "update", "complete True" }, calls);
        Assert.False(_timers.TryGetTimer(timer.ID, out _));
        Assert.Empty(_timers.Timers);
    }

    [Fact]
    public void Missing_observers_are_ignored_and_the_timer_still_ticks_and_completes()
    {
        var calls = new List<string>();
        var timer = _timers.AddTimer(Start.AddSeconds(1))
            .AddUpdateObserver(null)
            .AddSecUpdateObserver(null)
            .AddCompleteObserver(null)
            .RemoveUpdateObserver(null)
            .AddCompleteObserver(_ => calls.Add("complete"));
        // The clock still stands one second before the end, so the frame and second events pass
        // over the null observers without completing the timer.
        Frame();
        EventSystem.Raise(new EventSecondsUpdate());
        At(1);
        Frame();
        Assert.Equal(new[] { "complete" }, calls);
        Assert.True(timer.IsFinished);
    }

    [Fact]
    public void A_timer_paused_for_ten_seconds_ends_ten_seconds_later_and_repeated_pause_or_resume_changes_nothing()
    {
        var timer = _timers.AddTimer(Start.AddSeconds(20));
        // Resuming a timer that was not paused must leave its end where it is.
        timer.SetPause(false);
        At(5);
        _timers.PauseTimer(timer.ID, true);
        At(8);
        // This repeated pause must not restart the pause. Counted from 5 to 15 the end moves by 10
        // seconds, from 20 to 30; counted from 8 it would move by 7 and land on 27.
        _timers.PauseTimer(timer, true);
        At(15);
        _timers.PauseTimer(timer.ID, false);
        Assert.Equal(Start.AddSeconds(30), timer.EndTime);

        At(29);
        Frame();
        Assert.False(timer.IsFinished);
        Assert.Equal(TimeSpan.FromSeconds(1), timer.RemainTime);
        At(30);
        Frame();
        Assert.True(timer.IsFinished);
    }

    [Fact]
    public void Paused_timers_get_neither_frame_nor_second_updates()
    {
        var heard = new List<string>();
        // The end is already past, so without the pause the frame would update and complete this
        // timer. That makes the empty list a real check.
        var paused = _timers.AddTimer(Start.AddSeconds(-1)).AddUpdateObserver(_ => heard.Add("frame")).AddSecUpdateObserver(_ => heard.Add("second"));
        paused.SetPause(true);
        Frame();
        EventSystem.Raise(new EventSecondsUpdate());
        Assert.Empty(heard);
        Assert.False(paused.IsFinished);
    }

    [Fact]
    public void Observers_that_stop_timers_during_a_walk_do_not_break_it()
    {
        var updated = new List<long>();
        var first = _timers.AddTimer(Start.AddSeconds(60));
        var second = _timers.AddTimer(Start.AddSeconds(60));
        var third = _timers.AddTimer(Start.AddSeconds(60));
        var last = _timers.AddTimer(Start.AddSeconds(-1));
        foreach (var timer in new[] { first, second, third })
            timer.AddUpdateObserver(t => updated.Add(t.ID)).AddSecUpdateObserver(t => updated.Add(t.ID));
        // The walk goes from the last timer to the first: the finished one stops itself and the one after it in the
        // walk, and the third stops the first, which the walk has not reached yet.
        last.AddCompleteObserver(_ =>
        {
            _timers.StopTimer(last);
            _timers.StopTimer(third.ID);
        });
        // Added after the observer that records the ID, so second is recorded before it stops
        // first.
        second.AddUpdateObserver(_ => _timers.StopTimer(first));
        Frame();
        // The walk meets last, which completes and stops itself and third, so third records
        // nothing. Next comes second, which records its ID and stops first before its turn. One ID
        // is left in the list and one timer in the service.
        Assert.Equal(new[] { second.ID }, updated);
        Assert.Equal(new[] { second }, _timers.Timers);

        // Here the only remaining timer removes itself from inside its own second update, so the
        // walk ends on an emptied list.
        second.AddSecUpdateObserver(_ => _timers.StopTimer(second));
        EventSystem.Raise(new EventSecondsUpdate());
        Assert.Empty(_timers.Timers);
    }

    [Fact]
    public void Ids_count_up_from_zero_and_a_stopped_timer_frees_its_id_without_it_being_reused()
    {
        var ids = Enumerable.Range(0, 3).Select(_ => _timers.AddTimer(Start.AddSeconds(10)).ID).ToList();
        _timers.StopTimer(1);
        var next = _timers.AddTimer(Start.AddSeconds(10));
        // IDs 0, 1 and 2 are handed out, 1 is stopped, and the next timer gets 3 and not the freed
        // 1.
        Assert.Equal(new long[] { 0, 1, 2, 3 }, ids.Append(next.ID));
        Assert.False(_timers.TryGetTimer(1, out _));
        Assert.True(_timers.TryGetTimer(3, out var found) && ReferenceEquals(found, next));
        // An unknown ID and a null timer are ignored without an exception. Four timers were added
        // and one was stopped, so three remain.
        _timers.StopTimer(99);
        _timers.PauseTimer(99, true);
        _timers.StopTimer((Timer?)null);
        Assert.Equal(3, _timers.Timers.Count);
    }
}
