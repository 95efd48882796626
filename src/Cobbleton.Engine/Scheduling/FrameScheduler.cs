namespace Cobbleton.Engine.Scheduling;

/// <summary>Awaitable frame and time waits, completed on the main thread by the frame loop.</summary>
public sealed class FrameScheduler
{
    private List<TaskCompletionSource> _nextFrame = new();
    private List<TaskCompletionSource> _completing = new();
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
        _nextFrame.Add(source);
        if (token.CanBeCanceled)
            token.Register(static s => ((TaskCompletionSource)s!).TrySetCanceled(), source);
        return source.Task;
    }

    /// <summary>Completes after <paramref name="seconds"/> of scaled game time (it stands while time is stopped).</summary>
    public Task Delay(double seconds, CancellationToken token = default) => AddTimed(seconds, realTime: false, token);

    /// <summary>Completes after <paramref name="seconds"/> of the host's real time.</summary>
    public Task RealDelay(double seconds, CancellationToken token = default) => AddTimed(seconds, realTime: true, token);

    internal int PendingCount => _nextFrame.Count + _timed.Count;

    internal void CompleteFrame()
    {
        (_completing, _nextFrame) = (_nextFrame, _completing);
        foreach (var source in _completing)
            source.TrySetResult();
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
                continue;
            }
            if ((wait.RealTime ? real : scaled) >= wait.Due)
            {
                _timed.RemoveAt(i);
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
        _timed.Add(new TimedWait(source, due, realTime));
        if (token.CanBeCanceled)
            token.Register(static s => ((TaskCompletionSource)s!).TrySetCanceled(), source);
        return source.Task;
    }

    private readonly record struct TimedWait(TaskCompletionSource Source, double Due, bool RealTime);
}
