/*
 * Checks how the static AppFlow queue orders, deduplicates and logs commands, and how the
 * TaskUtils waits end. Tests keep a command running with an unfinished TaskCompletionSource, queue
 * others behind it, then complete it and run host frames until the queue is idle. The queue is
 * static and outlives a test, so it has to be drained before the host is disposed.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Core;

public sealed class AppFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public AppFlowTests() => _host.World.Log.Received += e => _log.Add(e.Message);

    public void Dispose()
    {
        // Draining needs a live host to run frames, so it comes before the host's own Dispose.
        _host.RunUntil(() => !AppFlow.IsBusy, 10, "queue idle");
        _host.Dispose();
    }

    /// <summary>
    /// Two owners give delegates with the same method but different targets, which is what the
    /// duplicate check is tested with.
    /// </summary>
    private sealed class Owner(string name, List<string> order)
    {
        public TaskCompletionSource Gate { get; } = new();

        public Task Command()
        {
            order.Add(name);
            return Gate.Task;
        }
    }

    [Fact]
    public void Commands_from_one_method_are_duplicates_while_one_is_queued_even_for_other_objects()
    {
        var order = new List<string>();
        var a = new Owner("a", order);
        var b = new Owner("b", order);
        // The first call starts a.Command, which stays unfinished on its gate. The second has the
        // same method, and so does b.Command despite its other target, so both are dropped and the
        // count stays at 1.
        AppFlow.AddTask(a.Command);
        AppFlow.AddTask(a.Command);
        AppFlow.AddTask(b.Command);
        Assert.Equal(1, AppFlow.Count);

        a.Gate.SetResult();
        _host.RunUntil(() => !AppFlow.IsBusy);
        // With the queue idle again, the same method is accepted, which puts "b" in the order.
        AppFlow.AddTask(b.Command);
        b.Gate.SetResult();
        _host.RunUntil(() => !AppFlow.IsBusy);
        Assert.Equal(new[] { "a", "b" }, order);
    }

    [Fact]
    public void High_priority_runs_next_and_a_completed_command_ends_in_the_same_frame()
    {
        var order = new List<string>();
        var gate = new TaskCompletionSource();
        AppFlow.AddTask(() => { order.Add("running"); return gate.Task; });
        AppFlow.AddTask(First);
        AppFlow.AddTask(Second);
        // High priority goes ahead of the waiting First and Second but does not interrupt the
        // command already running.
        AppFlow.AddTask(Urgent, Priority.High);
        gate.SetResult();
        _host.RunUntil(() => !AppFlow.IsBusy);
        Assert.Equal(new[] { "running", "urgent", "first", "second" }, order);

        Task First() { order.Add("first"); return Task.CompletedTask; }
        Task Second() { order.Add("second"); return Task.CompletedTask; }
        Task Urgent() { order.Add("urgent"); return Task.CompletedTask; }
    }

    [Fact]
    public void A_command_that_throws_is_logged_in_order_and_the_queue_goes_on()
    {
        var ran = false;
        AppFlow.AddTask(Throws);
        AppFlow.AddTask(() => { ran = true; return Task.CompletedTask; });
        // No frame has run yet: on an idle queue both commands, the throwing one included, are
        // over before AddTask returns.
        Assert.True(ran);
        var lines = _log;
        var i = lines.IndexOf("Run task: Throws");
        Assert.StartsWith("Error: System.InvalidOperationException: boom", lines[i + 1]);
        Assert.Equal("Task finished: Throws", lines[i + 2]);
        Assert.Equal("End Command", lines[i + 3]);
    }

    /// <summary>
    /// Throws during the call itself, before there is a task. That makes it a different case from a
    /// command whose returned task fails later.
    /// </summary>
    private static Task Throws() => throw new InvalidOperationException("boom");

    [Fact]
    public void Unsupported_priority_is_refused()
    {
        // The exception reaches the caller of AddTask directly, and the refused command is not
        // counted.
        Assert.Throws<NotImplementedException>(() => AppFlow.AddTask(() => Task.CompletedTask, Priority.Low));
        Assert.Equal(0, AppFlow.Count);
    }

    [Fact]
    public async Task Waits_end_normally_on_cancellation_and_wait_until_true_takes_no_frame()
    {
        using var source = new CancellationTokenSource();
        source.Cancel();
        // The token is already cancelled, so this returns without the ten seconds and without
        // throwing; the log line is the visible trace of the cancellation.
        await TaskUtils.WaitForSeconds(10, source.Token);
        Assert.Contains(_log, l => l.StartsWith("Task was canceled:", StringComparison.Ordinal));
        var wait = TaskUtils.WaitUntil(() => true);
        Assert.True(wait.IsCompletedSuccessfully);
    }
}
