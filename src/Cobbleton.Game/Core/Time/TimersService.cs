/*
 * Owns the running timers and drives them from the frame and second events it subscribes to on
 * construction. Each event copies the list into a reused array and walks it from newest to oldest,
 * skipping timers that are paused or were stopped during the walk. A timer that finishes in a
 * frame is removed right after its observers have run.
 */
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Core.Time;

/// <summary>
/// The timers of the game. The walks over them go over a snapshot, so an observer that stops timers (its own or
/// others) never breaks the walk.
/// </summary>
public sealed class TimersService : ITimersService, IEventListener<EventUpdate>, IEventListener<EventSecondsUpdate>
{
    private readonly List<Timer> _timers = new();
    private readonly HashSet<long> _takenIds = new();
    /// <summary>
    /// Reused between events, so slots past the current count may hold old timers; walk only as far
    /// as the count TakeSnapshot returns.
    /// </summary>
    private Timer[] _snapshot = Array.Empty<Timer>();
    private long _nextId;

    public TimersService() => EventSystem.Subscribe(this);

    public IReadOnlyList<Timer> Timers => _timers;

    public bool TryGetTimer(long id, out Timer? timer)
    {
        timer = _timers.FirstOrDefault(t => t.ID == id);
        return timer is not null;
    }

    public Timer AddTimer(DateTime endTime)
    {
        // The counter only moves forward, so stopping timer 1 after 0 and 1 were given out still
        // makes the next id 2.
        var id = _nextId++;
        while (_takenIds.Contains(id))
            id = _nextId++;
        _takenIds.Add(id);
        var timer = new Timer(id, endTime);
        _timers.Add(timer);
        return timer;
    }

    public void StopTimer(long id)
    {
        if (TryGetTimer(id, out var timer))
            StopTimer(timer);
    }

    /// <summary>
    /// Stopping only takes the timer off the list: its completion observers are not called and
    /// IsFinished stays as it was.
    /// </summary>
    public void StopTimer(Timer? timer)
    {
        if (timer is null)
            return;
        _takenIds.Remove(timer.ID);
        _timers.Remove(timer);
    }

    public void PauseTimer(long id, bool isPause)
    {
        if (TryGetTimer(id, out var timer))
            PauseTimer(timer, isPause);
    }

    public void PauseTimer(Timer? timer, bool isPause) => timer?.SetPause(isPause);

    public void OnEvent(EventUpdate evnt)
    {
        var count = TakeSnapshot();
        for (var i = count - 1; i >= 0; i--)
        {
            var timer = _snapshot[i];
            if (timer.IsPaused || !_timers.Contains(timer))
                continue;
            timer.FrameUpdate();
            // An observer may already have stopped this timer; removing it a second time does
            // nothing.
            if (timer.IsFinished)
                StopTimer(timer);
        }
    }

    public void OnEvent(EventSecondsUpdate evnt)
    {
        var count = TakeSnapshot();
        for (var i = count - 1; i >= 0; i--)
        {
            var timer = _snapshot[i];
            if (!timer.IsPaused && _timers.Contains(timer))
                timer.SecondUpdate();
        }
    }

    private int TakeSnapshot()
    {
        // Grows to twice the need, at least 8, to avoid allocating on each event: one timer gives
        // 8 slots, and a ninth then gives 18.
        if (_snapshot.Length < _timers.Count)
            _snapshot = new Timer[Math.Max(8, _timers.Count * 2)];
        _timers.CopyTo(_snapshot);
        return _timers.Count;
    }
}
