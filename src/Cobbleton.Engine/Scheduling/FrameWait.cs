using System.Threading.Tasks.Sources;

namespace Cobbleton.Engine.Scheduling;

/// <summary>
/// One reusable wait for the next frame, behind a <see cref="ValueTask"/>. Hot loops wait a frame thousands of times
/// a minute; a task, its completion source and its continuation each time were most of a frame's garbage. It resumes
/// as an awaited task does: inline when the frame loop completes it on the context the awaiter captured, posted to
/// that context otherwise. A cancelled wait ends normally.
/// </summary>
internal sealed class FrameWait : IValueTaskSource
{
    private static readonly Action<object?> CancelCallback = static s => ((FrameWait)s!).Complete(cancelled: true);

    private readonly Stack<FrameWait> _pool;
    // A token may be cancelled on another thread while the frame loop completes the wait or an await registers.
    private readonly Lock _lock = new();
    private Action<object?>? _continuation;
    private object? _state;
    private SynchronizationContext? _context;
    private ExecutionContext? _executionContext;
    private CancellationTokenRegistration _registration;
    private bool _done;

    private FrameWait(Stack<FrameWait> pool) => _pool = pool;

    /// <summary>Bumped each time the wait is handed out again, so a stale completion or await is recognised.</summary>
    public short Version { get; private set; }

    public static FrameWait Rent(Stack<FrameWait> pool, CancellationToken token)
    {
        FrameWait? wait;
        lock (pool)
            wait = pool.Count > 0 ? pool.Pop() : null;
        wait ??= new FrameWait(pool);
        if (token.CanBeCanceled)
            wait._registration = token.Register(CancelCallback, wait);
        return wait;
    }

    /// <summary>Completes the wait if it is still the one handed out as <paramref name="version"/>.</summary>
    public void CompleteFrame(short version)
    {
        if (version == Version)
            Complete(cancelled: false);
    }

    public ValueTaskSourceStatus GetStatus(short token) => _done ? ValueTaskSourceStatus.Succeeded : ValueTaskSourceStatus.Pending;

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags)
    {
        if ((flags & ValueTaskSourceOnCompletedFlags.UseSchedulingContext) != 0 && SynchronizationContext.Current is { } context && context.GetType() != typeof(SynchronizationContext))
            _context = context;
        if ((flags & ValueTaskSourceOnCompletedFlags.FlowExecutionContext) != 0)
            _executionContext = ExecutionContext.Capture();
        bool done;
        lock (_lock)
        {
            _state = state;
            _continuation = continuation;
            done = _done;
        }
        if (done)
            Resume();
    }

    public void GetResult(short token)
    {
        if (token != Version || !_done)
            throw new InvalidOperationException("A frame wait was awaited twice or before it completed.");
        // Back to the pool; the awaiter holds no further reference to it.
        Version++;
        _done = false;
        _continuation = null;
        _state = null;
        _context = null;
        _executionContext = null;
        lock (_pool)
            _pool.Push(this);
    }

    private void Complete(bool cancelled)
    {
        bool awaited;
        lock (_lock)
        {
            if (_done)
                return;
            _done = true;
            awaited = _continuation is not null;
            if (!cancelled)
                _registration.Unregister();
            _registration = default;
        }
        if (awaited)
            Resume();
    }

    private void Resume()
    {
        // Read everything first: the continuation calls GetResult, which hands this object out again.
        var continuation = _continuation!;
        var state = _state;
        var context = _context;
        var executionContext = _executionContext;
        if (context is not null && context != SynchronizationContext.Current)
            context.Post(static s => ((Action)s!)(), (Action)(() => Run(continuation, state, executionContext)));
        else
            Run(continuation, state, executionContext);
    }

    private static void Run(Action<object?> continuation, object? state, ExecutionContext? executionContext)
    {
        if (executionContext is null)
            continuation(state);
        else
            ExecutionContext.Run(executionContext, static s => ((Action)s!)(), (Action)(() => continuation(state)));
    }
}
