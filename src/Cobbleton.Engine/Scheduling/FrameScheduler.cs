namespace Cobbleton.Engine.Scheduling;

/// <summary>Awaitable frame and time waits, completed on the main thread by the frame loop.</summary>
public sealed class FrameScheduler
{
    // Task waits and pooled waits share one list, so that they resume in the order they were asked for.
    private List<Waiter> _nextFrame = new();
    private List<Waiter> _completing = new();
    private readonly Stack<FrameWait> _pool = new();
    private readonly List<TimedWait> _timed = new();
    private readonly Func<double> _scaledNow;
    private readonly Func<double> _realNow;

    internal FrameScheduler(Func<double> scaledNow, Func<double> realNow)
    {
        _scaledNow = scaledNow;
        _realNow = realNow;
    }

    /// <summary>Completes in the next frame. A cancelled token completes it as cancelled.</summary>
    public Task NextFrame(CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        var source = new TaskCompletionSource();
        _nextFrame.Add(new Waiter(source, null, 0, Register(token, source)));
        return source.Task;
    }

    /// <summary>
    /// Completes in the next frame, like <see cref="NextFrame"/>, but from a pool: no allocation once warm. It may be
    /// awaited once only. A cancelled token ends it normally (it does not throw).
    /// </summary>
    public ValueTask NextFrameWait(CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
            return ValueTask.CompletedTask;
        var wait = FrameWait.Rent(_pool, token);
        _nextFrame.Add(new Waiter(null, wait, wait.Version, default));
        return new ValueTask(wait, wait.Version);
    }

    /// <summary>Completes after <paramref name="seconds"/> of scaled game time (it stands while time is stopped).</summary>
    public Task Delay(double seconds, CancellationToken token = default) => AddTimed(seconds, realTime: false, token);

    /// <summary>Completes after <paramref name="seconds"/> of the host's real time.</summary>
    public Task RealDelay(double seconds, CancellationToken token = default) => AddTimed(seconds, realTime: true, token);

    internal int PendingCount => _nextFrame.Count + _timed.Count;

    internal void CompleteFrame()
    {
        (_completing, _nextFrame) = (_nextFrame, _completing);
        foreach (var waiter in _completing)
            waiter.Complete();
        _completing.Clear();

        if (_timed.Count == 0)
            return;
        var scaled = _scaledNow();
        var real = _realNow();
        for (var i = _timed.Count - 1; i >= 0; i--)
        {
            var wait = _timed[i];
            if (wait.Source.Task.IsCompleted)
            {
                _timed.RemoveAt(i);
                wait.Registration.Unregister();
                continue;
            }
            if ((wait.RealTime ? real : scaled) >= wait.Due)
            {
                _timed.RemoveAt(i);
                wait.Registration.Unregister();
                wait.Source.TrySetResult();
            }
        }
    }

    private Task AddTimed(double seconds, bool realTime, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        var source = new TaskCompletionSource();
        var due = (realTime ? _realNow() : _scaledNow()) + Math.Max(0, seconds);
        _timed.Add(new TimedWait(source, due, realTime, Register(token, source)));
        return source.Task;
    }

    /// <summary>
    /// Cancels the wait with the token. The registration is dropped when the wait completes: a long-lived token
    /// (an object's lifetime) would otherwise keep every finished wait it ever had, and memory grew with play.
    /// </summary>
    private static CancellationTokenRegistration Register(CancellationToken token, TaskCompletionSource source) =>
        token.CanBeCanceled ? token.Register(static s => ((TaskCompletionSource)s!).TrySetCanceled(), source) : default;

    /// <summary>A frame wait: a task's completion source, or a pooled wait as handed out at <paramref name="Version"/>.</summary>
    private readonly record struct Waiter(TaskCompletionSource? Source, FrameWait? Wait, short Version, CancellationTokenRegistration Registration)
    {
        public void Complete()
        {
            if (Source is not null)
            {
                Registration.Unregister();
                Source.TrySetResult();
            }
            else
                Wait!.CompleteFrame(Version);
        }
    }

    private readonly record struct TimedWait(TaskCompletionSource Source, double Due, bool RealTime, CancellationTokenRegistration Registration);
}
