/*
 * Counts down to an end time on the local application clock, but only when its owner calls
 * FrameUpdate and SecondUpdate. Each frame recomputes the time left, tells the update observers
 * and, once nothing is left, marks the timer finished, tells the completion observers and drops
 * all observers. Pausing does not stop those calls by itself: the owner must skip a paused timer,
 * and resuming moves the end time.
 */
namespace Cobbleton.Game.Core.Time;

/// <summary>An end-time timer on the application clock, with per-frame, per-second and completion observers.</summary>
public sealed class Timer
{
    private readonly TimerEvent _onUpdate = new();
    private readonly TimerEvent _onSecUpdate = new();
    private readonly TimerEvent _onComplete = new();
    /// <summary>
    /// Refreshed only at construction and in FrameUpdate, so RemainTime stands still while a paused
    /// timer gets no frames. It can be negative once the end has passed.
    /// </summary>
    private double _millisecLeft;
    private DateTime _pauseDateTime = DateTime.MinValue;

    public Timer(long id, DateTime endTime)
    {
        ID = id;
        StartTime = AppTimeAdapter.Now;
        EndTime = endTime;
        _millisecLeft = (EndTime - StartTime).TotalMilliseconds;
    }

    public long ID { get; }

    public DateTime StartTime { get; }

    public DateTime EndTime { get; private set; }

    public bool IsFinished { get; private set; }

    public bool IsPaused { get; private set; }

    public TimeSpan RemainTime => TimeSpan.FromMilliseconds(_millisecLeft);

    public Timer AddUpdateObserver(Action<Timer>? listener) => _onUpdate.Add(listener, this);

    public Timer AddSecUpdateObserver(Action<Timer>? listener) => _onSecUpdate.Add(listener, this);

    public Timer AddCompleteObserver(Action<Timer>? listener) => _onComplete.Add(listener, this);

    public Timer RemoveUpdateObserver(Action<Timer>? listener) => _onUpdate.Remove(listener, this);

    public Timer RemoveSecUpdateObserverr(Action<Timer>? listener) => _onSecUpdate.Remove(listener, this);

    public Timer RemoveCompleteObserver(Action<Timer>? listener) => _onComplete.Remove(listener, this);

    public void FrameUpdate()
    {
        _millisecLeft = (EndTime - AppTimeAdapter.Now).TotalMilliseconds;
        _onUpdate.Invoke(this);
        // Update observers have already seen this last tick. IsFinished is set before the
        // completion observers run so they can read it, and clearing comes last, which also drops
        // observers they add.
        if (_millisecLeft > 0)
            return;
        IsFinished = true;
        _onComplete.Invoke(this);
        _onUpdate.Clear();
        _onSecUpdate.Clear();
        _onComplete.Clear();
    }

    public void SecondUpdate() => _onSecUpdate.Invoke(this);

    public void SetPause(bool isPause)
    {
        // A repeated pause must not overwrite the moment the first one began, or the time between
        // them would be lost on resume.
        if (IsPaused == isPause)
            return;
        if (isPause)
            _pauseDateTime = AppTimeAdapter.Now;
        else
        {
            // The end moves by the length of the pause. With an end of 12:10, a pause at 12:03 and
            // a resume at 12:08, the new end is 12:15, and seven minutes are still left.
            EndTime += AppTimeAdapter.Now - _pauseDateTime;
            _pauseDateTime = DateTime.MinValue;
        }
        IsPaused = isPause;
    }

    /// <summary>A list of listeners that each receive the timer; safe against listeners that change it while it runs.</summary>
    private sealed class TimerEvent
    {
        private readonly List<Action<Timer>> _listeners = new();

        // A missing listener is ignored here, where it is given, rather than failing on a later tick.
        public Timer Add(Action<Timer>? listener, Timer timer)
        {
            if (listener is not null)
                _listeners.Add(listener);
            return timer;
        }

        public Timer Remove(Action<Timer>? listener, Timer timer)
        {
            if (listener is not null)
                _listeners.Remove(listener);
            return timer;
        }

        public void Clear() => _listeners.Clear();

        public void Invoke(Timer timer)
        {
            if (_listeners.Count == 0)
                return;
            // The copy lets listeners add or remove while it runs: one added now waits for the
            // next call, and one removed now is still called this time.
            foreach (var listener in _listeners.ToArray())
                listener(timer);
        }
    }
}
