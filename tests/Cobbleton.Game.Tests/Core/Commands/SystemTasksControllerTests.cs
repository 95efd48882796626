/*
 * Tests SystemTasksController, which runs queued asynchronous steps one at a time for a single
 * owner. Steps made by Step() write a start and an end line to a shared list, so the list shows
 * both order and overlap. A step is held open with a TaskCompletionSource; given an already
 * completed task, it runs straight through.
 */
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Tests.Core.Commands;

/// <summary>The per-owner step queue: strictly one step after another, cancellation, and a step that fails.</summary>
public sealed class SystemTasksControllerTests : IDisposable
{
    private readonly CoreWorld _world = new();
    private readonly SystemTasksController _controller = new();
    private readonly List<string> _order = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns a function, so nothing is written until the controller calls it. The end line
    /// appears once the given task has completed.
    /// </summary>
    private Func<Task> Step(string name, Task until) => async () =>
    {
        _order.Add(name + " start");
        await until;
        _order.Add(name + " end");
    };

    [Fact]
    public void Two_steps_executed_in_a_row_run_one_after_the_other()
    {
        _world.Enter();
        var first = new TaskCompletionSource();
        var run = _controller.ExecuteTask(Step("a", first.Task));
        // The returned task is complete although step b has not started. The task of the first
        // call is the one that covers the whole run, b included.
        var second = _controller.ExecuteTask(Step("b", Task.CompletedTask));
        Assert.True(second.IsCompletedSuccessfully, "A second call while a run goes only queues its step.");
        _world.Host.RunFrames(3);
        Assert.Equal(new[] { "a start" }, _order);
        Assert.True(_controller.HasTasks);

        first.SetResult();
        _world.Await(run);
        Assert.Equal(new[] { "a start", "a end", "b start", "b end" }, _order);
        Assert.False(_controller.HasTasks);
    }

    [Fact]
    public void A_failing_step_ends_the_run_and_a_later_step_starts_a_new_one()
    {
        _world.Enter();
        // The step's task has already failed, so the run is faulted without a frame, and the
        // exception stays in the task returned to the caller.
        var run = _controller.ExecuteTask(() => Task.FromException(new InvalidOperationException("step failed")));
        Assert.True(run.IsFaulted);
        Assert.False(_controller.HasTasks);

        // The earlier failure must not block the controller: this call starts a fresh run and
        // finishes it at once.
        var next = _controller.ExecuteTask(Step("after", Task.CompletedTask));
        Assert.True(next.IsCompletedSuccessfully);
        Assert.Equal(new[] { "after start", "after end" }, _order);
    }

    [Fact]
    public void Cancel_drops_pending_steps_and_the_running_one_sees_only_the_token_it_took()
    {
        _world.Enter();
        Assert.False(_controller.IsCancellationRequested);
        // Taken before Cancel, because afterwards the property hands out the token of a new
        // source.
        var token = _controller.CancellationToken;
        var first = new TaskCompletionSource();
        var run = _controller.ExecuteTask(Step("a", first.Task));
        _controller.AddTask(Step("b", Task.CompletedTask));

        _controller.Cancel();
        Assert.True(token.IsCancellationRequested);
        Assert.False(_controller.IsCancellationRequested, "Cancel makes a new source at once.");
        Assert.False(_controller.CancellationToken.IsCancellationRequested);

        // Step a does not look at the token, so it still writes its end line after the
        // cancellation. Step b was pending and is gone.
        first.SetResult();
        _world.Await(run);
        Assert.Equal(new[] { "a start", "a end" }, _order);
    }

    [Fact]
    public void AddTask_only_queues_and_DoTasks_runs_what_is_queued()
    {
        _world.Enter();
        _controller.AddTask(Step("a", Task.CompletedTask));
        _controller.AddTask(Step("b", Task.CompletedTask));
        // The steps would write at once if they were started, so an empty list proves that AddTask
        // ran neither.
        Assert.Empty(_order);
        _world.Await(_controller.DoTasks());
        Assert.Equal(new[] { "a start", "a end", "b start", "b end" }, _order);
    }
}
