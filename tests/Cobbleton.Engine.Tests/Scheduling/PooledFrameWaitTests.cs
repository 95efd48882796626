/*
 * Covers NextFrameWait, the pooled counterpart of the task-based NextFrame, whose wait objects are
 * used again after they finish. Each test first makes the world's context current, then starts
 * async methods that log name and frame when they resume. Running frames on the host completes the
 * waits, and the log is checked for order, frame and context.
 */
using Cobbleton.Engine.Scheduling;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Scheduling;

public sealed class PooledFrameWaitTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private FrameScheduler Frames => _host.World.Frames;

    // The waits are asked on the world's own context, as game code asks them, not on the test runner's.
    private void OnWorldContext() => _host.World.MakeCurrent();

    private int Frame => _host.World.Time.FrameCount;

    [Fact]
    public void Pooled_and_task_waits_resume_together_in_the_order_asked_on_the_main_thread_context()
    {
        // Must come before the first await, because an await captures the context that is current
        // when it suspends.
        OnWorldContext();
        var order = new List<string>();
        var contexts = new List<SynchronizationContext?>();
        var thread = Environment.CurrentManagedThreadId;
        using var cancelled = new CancellationTokenSource();
        using var live = new CancellationTokenSource();

        async Task Pooled(string name, CancellationToken token)
        {
            await Frames.NextFrameWait(token);
            order.Add($"{name}@{Frame}");
            // Null stands for a resume on another thread, so the one check at the end catches both
            // a wrong thread and a wrong context.
            contexts.Add(Environment.CurrentManagedThreadId == thread ? SynchronizationContext.Current : null);
        }

        async Task Shared(string name)
        {
            await Frames.NextFrame();
            order.Add($"{name}@{Frame}");
            contexts.Add(Environment.CurrentManagedThreadId == thread ? SynchronizationContext.Current : null);
        }

        // Read before the cancellation, since "c" is logged in this frame while the others are
        // logged in the next.
        var start = Frame;
        var waits = new[] { Shared("a"), Pooled("b", default), Pooled("c", cancelled.Token), Shared("d"), Pooled("e", live.Token), Pooled("f", default) };
        // A cancelled pooled wait ends normally, at once, in the cancelling call.
        cancelled.Cancel();
        Assert.Equal(new[] { $"c@{start}" }, order);
        _host.RunUntil(() => waits.All(t => t.IsCompleted), 5);

        var next = start + 1;
        Assert.Equal(new[] { $"c@{start}", $"a@{next}", $"b@{next}", $"d@{next}", $"e@{next}", $"f@{next}" }, order);
        // This includes "c": cancelling a pooled wait does not throw, so the awaiting code simply
        // runs on.
        Assert.All(waits, t => Assert.True(t.IsCompletedSuccessfully));
        Assert.All(contexts, c => Assert.Same(_host.World.Context, c));
    }

    [Fact]
    public void A_reused_wait_is_not_completed_by_the_frame_entry_of_its_cancelled_use()
    {
        OnWorldContext();
        var resumed = new List<string>();
        using var cancel = new CancellationTokenSource();

        async Task Wait(string name, CancellationToken token = default)
        {
            await Frames.NextFrameWait(token);
            resumed.Add($"{name}@{Frame}");
        }

        // It has to be started before "a", so that its entry comes ahead of the cancelled one in
        // the queue and the new waits are asked before that stale entry is reached.
        async Task ThenTwoMore()
        {
            await Frames.NextFrameWait();
            resumed.Add($"x@{Frame}");
            // These take the pooled waits back, the cancelled one among them, while its old entry is still queued.
            _ = Wait("b1");
            _ = Wait("b2");
        }

        var start = Frame;
        _ = ThenTwoMore();
        _ = Wait("a", cancel.Token);
        cancel.Cancel();
        _host.RunFrames(3);

        // If the stale entry of "a" completed a reused wait, b1 or b2 would be logged at start + 1
        // instead of start + 2.
        Assert.Equal(new[] { $"a@{start}", $"x@{start + 1}", $"b1@{start + 2}", $"b2@{start + 2}" }, resumed);
    }
}
