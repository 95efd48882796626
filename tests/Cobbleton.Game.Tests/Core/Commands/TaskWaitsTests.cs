/*
 * Tests the TaskUtils waits by starting one, running host frames or seconds, and looking at the
 * state of its task. A wait that is cancelled ends as a successful task, while an exception in a
 * predicate makes the task fail. Log lines tell the two kinds of wait apart: a cancelled
 * WaitForSeconds writes one and a cancelled WaitWhile does not.
 */
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Tests.Core.Commands;

/// <summary>The waits every part of the game uses: real time, frame-tested predicates, cancellation that ends normally.</summary>
public sealed class TaskWaitsTests : IDisposable
{
    private readonly CoreWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WaitForSeconds_counts_real_time_even_while_game_time_stands()
    {
        _world.Enter();
        // Game time stands still from here on, so a wait that counted it would not end.
        _world.World.Time.TimeScale = 0;
        var wait = TaskUtils.WaitForSeconds(2);
        // The checks stand at 1.9 and 2.1 seconds, on either side of the two-second limit, so they
        // do not depend on the exact frame in which it is reached.
        _world.Host.RunSeconds(1.9);
        Assert.False(wait.IsCompleted);
        _world.Host.RunSeconds(0.2);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void WaitForSeconds_cancelled_during_the_delay_logs_it_and_ends_without_an_error()
    {
        _world.Enter();
        using var source = new CancellationTokenSource();
        var wait = TaskUtils.WaitForSeconds(10, source.Token);
        _world.Host.RunSeconds(1);
        source.Cancel();
        _world.Await(wait);
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Single(_world.Lines, l => l.StartsWith("Task was canceled:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WaitWhile_tests_once_a_frame_and_a_cancelled_token_ends_it_silently(bool cancel)
    {
        _world.Enter();
        using var source = new CancellationTokenSource();
        var tests = 0;
        // The first test happens inside the call and the second after one frame. Uncancelled, the
        // fourth test yields false and ends the wait, so the count is 4. After a cancel it stays
        // at 2, which means that the token is looked at before the predicate is run again.
        var wait = TaskUtils.WaitWhile(() => ++tests < 4, source.Token);
        Assert.Equal(1, tests);
        _world.Host.RunFrame();
        Assert.Equal(2, tests);
        if (cancel)
            source.Cancel();
        _world.Await(wait);
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(cancel ? 2 : 4, tests);
        Assert.DoesNotContain(_world.Lines, l => l.StartsWith("Task was canceled:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_predicate_that_throws_fails_the_wait()
    {
        _world.Enter();
        var calls = 0;
        // The first call, made inside WaitUntil, returns false; the second, one frame later,
        // throws. The exception therefore ends up in the task and not in the caller.
        var wait = TaskUtils.WaitUntil(() => ++calls > 1 ? throw new InvalidOperationException("bad predicate") : false);
        _world.Host.RunFrame();
        Assert.True(wait.IsFaulted);
        Assert.IsType<InvalidOperationException>(wait.Exception!.InnerException);
    }
}
