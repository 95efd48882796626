/*
 * Exercises the task-based waits of the world's frame scheduler: NextFrame, Delay and RealDelay.
 * The tests start local async methods that log the frame they resume in, then drive frames through
 * the headless host and compare the log. They cover resume order, cancellation, waits asked from
 * inside a resumed wait, and whether a finished wait can be collected while its token lives.
 */
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Scheduling;

public sealed class FrameSchedulerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Frame_waits_resume_next_frame_in_the_order_asked_whether_shared_or_cancellable()
    {
        var order = new List<string>();
        using var cancelled = new CancellationTokenSource();
        using var live = new CancellationTokenSource();

        // Runs synchronously up to its await, so calling it in sequence also registers the waits
        // in that sequence.
        async Task Wait(string name, CancellationToken token)
        {
            try
            {
                await _host.World.Frames.NextFrame(token);
                order.Add($"{name}@{_host.World.Time.FrameCount}");
            }
            catch (OperationCanceledException)
            {
                order.Add($"{name} cancelled");
            }
        }

        var waits = new[]
        {
            Wait("a", default),
            Wait("b", default),
            Wait("c", cancelled.Token),
            Wait("d", default),
            Wait("e", live.Token),
            Wait("f", default),
        };
        // Cancelled before any frame runs, so "c cancelled" must come first in the log, and the
        // other waits must keep their order around the gap.
        cancelled.Cancel();
        var start = _host.World.Time.FrameCount;
        _host.RunUntil(() => waits.All(t => t.IsCompleted), 5);

        var next = start + 1;
        Assert.Equal(new[] { "c cancelled", $"a@{next}", $"b@{next}", $"d@{next}", $"e@{next}", $"f@{next}" }, order);
    }

    [Fact]
    public async Task A_wait_asked_while_the_frame_completes_its_waits_ends_a_frame_later()
    {
        var frames = new List<int>();

        // Both calls append to the same list, so entries 0 and 1 are the first resumes and entries
        // 2 and 3 the second ones.
        async Task Twice()
        {
            await _host.World.Frames.NextFrame();
            frames.Add(_host.World.Time.FrameCount);
            await _host.World.Frames.NextFrame();
            frames.Add(_host.World.Time.FrameCount);
        }

        var first = Twice();
        var second = Twice();
        _host.RunUntil(() => first.IsCompleted && second.IsCompleted, 5);
        await Task.WhenAll(first, second);
        Assert.Equal(frames[0], frames[1]);
        // A wait asked during the pass must not be served by that same pass, or this difference
        // would be 0.
        Assert.Equal(frames[0] + 1, frames[2]);
        Assert.Equal(frames[2], frames[3]);
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("delay")]
    [InlineData("real delay")]
    public void A_finished_wait_is_not_kept_by_a_token_that_lives_on(string kind)
    {
        using var lifetime = new CancellationTokenSource();
        // Only a weak reference comes back, so the test itself does not keep the wait alive.
        var finished = Start(kind, lifetime.Token);
        _host.RunFrames(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(finished.IsAlive);
        // Keeps the token source reachable through the collections. Had it been collected too, a
        // registration still holding the wait would go unnoticed.
        GC.KeepAlive(lifetime);
    }

    /// <summary>
    /// Inlining could leave the strong reference in the caller's frame during the collection, and
    /// the wait would then seem to be kept.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference Start(string kind, CancellationToken token)
    {
        var frames = _host.World.Frames;
        var wait = kind switch
        {
            "frame" => frames.NextFrame(token),
            "delay" => frames.Delay(0.01, token),
            _ => frames.RealDelay(0.01, token),
        };
        return new WeakReference(wait);
    }
}
