/*
 * Tests when AppFlow starts and ends its commands, using log lines, frame numbers and recorded
 * order as evidence. A test holds the queue with a gate, a TaskCompletionSource made by Gate(),
 * adds further commands, and opens the gate to let them run. Because the queue is shared by the
 * whole process, gates are remembered and opened on Dispose, and the queue is drained while the
 * world can still run frames.
 */
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Tests.Core.Commands;

/// <summary>The command queue: when a command ends, injected tasks, commands queued from inside one, failures.</summary>
public sealed class CommandQueueTests : IDisposable
{
    private readonly CoreWorld _world = new();
    private readonly List<TaskCompletionSource> _gates = new();

    /// <summary>
    /// TrySetResult is used because a test has usually opened its gates already, and SetResult
    /// would throw on a second call.
    /// </summary>
    public void Dispose()
    {
        // A command left waiting would hold the process-wide queue for every later test.
        foreach (var gate in _gates)
            gate.TrySetResult();
        _world.Host.RunUntil(() => !AppFlow.IsBusy, 10, "queue idle");
        _world.Dispose();
    }

    /// <summary>
    /// Gates should be made through this method: one that is not in the list stays shut if an
    /// assertion fails before the test opens it.
    /// </summary>
    private TaskCompletionSource Gate()
    {
        var gate = new TaskCompletionSource();
        _gates.Add(gate);
        return gate;
    }

    private int Frame => _world.World.Time.FrameCount;

    [Fact]
    public void Completed_commands_behind_a_running_one_all_end_in_the_frame_it_ends()
    {
        _world.Enter();
        var gate = Gate();
        // The recorder gets a function, not a number, so it reads the frame at the moment a
        // command runs.
        var recorder = new Recorder(() => Frame);
        AppFlow.AddTask(() => gate.Task);
        AppFlow.AddTask(recorder.First);
        AppFlow.AddTask(recorder.Second);
        gate.SetResult();
        _world.Host.RunUntil(() => !AppFlow.IsBusy);

        Assert.Equal(new[] { "First", "Second" }, recorder.Ran.Select(f => f.Name));
        // One distinct frame number for two commands means that no frame passed between them.
        Assert.Single(recorder.Ran.Select(f => f.Frame).Distinct());
        var lines = _world.Lines;
        // Steps back one line to include the "Start Command" that precedes "Run task: First".
        // Comparing the rest of the log also proves that nothing else was written between or after
        // these lines.
        var from = lines.IndexOf("Run task: First") - 1;
        Assert.Equal(
            new[] { "Start Command", "Run task: First", "Task finished: First", "End Command", "Start Command", "Run task: Second", "Task finished: Second", "End Command" },
            lines.Skip(from));
    }

    /// <summary>
    /// Named methods are used because the queue logs the method's name, and two different methods
    /// do not count as duplicates of each other.
    /// </summary>
    private sealed class Recorder(Func<int> frame)
    {
        public List<(string Name, int Frame)> Ran { get; } = new();

        public Task First() => Record(nameof(First));

        public Task Second() => Record(nameof(Second));

        private Task Record(string name)
        {
            Ran.Add((name, frame()));
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void An_idle_queue_runs_a_command_before_AddTask_returns_whatever_its_priority()
    {
        _world.Enter();
        var ran = new List<string>();
        AppFlow.AddTask(() => { ran.Add("high"); return Task.CompletedTask; }, Priority.High);
        // No frame is run before this check, so the command must have completed inside AddTask.
        Assert.Equal(new[] { "high" }, ran);
        Assert.False(AppFlow.IsBusy);
    }

    [Fact]
    public void A_command_ends_only_when_every_task_injected_into_it_has_completed()
    {
        _world.Enter();
        var main = Gate();
        var injected = Gate();
        var next = false;
        AppFlow.AddTask(Command);
        AppFlow.AddTask(Next);
        // The command's own task is now complete while the injected one is not. Five frames later
        // the queue must still be busy and Next must not have run.
        main.SetResult();
        _world.Host.RunFrames(5);
        Assert.True(AppFlow.IsBusy);
        Assert.False(next);

        injected.SetResult();
        _world.Host.RunUntil(() => !AppFlow.IsBusy);
        Assert.True(next);

        Task Command()
        {
            // Called while Command is being run, so the task joins this command instead of
            // becoming a separate one.
            AppFlow.InjectTask(() => injected.Task);
            return main.Task;
        }

        Task Next() { next = true; return Task.CompletedTask; }
    }

    [Fact]
    public void Injected_into_an_idle_queue_a_task_runs_as_a_command_of_its_own()
    {
        _world.Enter();
        var gate = Gate();
        AppFlow.InjectTask(() => gate.Task);
        Assert.True(AppFlow.IsBusy);
        Assert.Equal(1, AppFlow.Count);
        gate.SetResult();
        _world.Host.RunUntil(() => !AppFlow.IsBusy);
    }

    [Fact]
    public void A_command_queued_from_inside_a_running_command_starts_after_that_command_has_ended()
    {
        _world.Enter();
        var entry = Gate();
        var order = new List<string>();
        AppFlow.AddTask(Transition);
        // Next is queued in the first part of Transition but stays waiting over these frames,
        // because Transition has not got past its await.
        _world.Host.RunFrames(3);
        Assert.Equal(new[] { "transition" }, order);

        entry.SetResult();
        _world.Host.RunUntil(() => !AppFlow.IsBusy);
        Assert.Equal(new[] { "transition", "entry done", "next" }, order);

        async Task Transition()
        {
            order.Add("transition");
            AppFlow.AddTask(Next);
            await entry.Task;
            order.Add("entry done");
        }

        Task Next() { order.Add("next"); return Task.CompletedTask; }
    }

    [Fact]
    public void A_command_whose_task_fails_counts_as_finished_and_the_queue_does_not_log_the_failure()
    {
        _world.Enter();
        var ran = false;
        // The failure comes after the call has returned a task. The queue treats that task as
        // ended, writes no "Error:" line and moves on to the next command.
        AppFlow.AddTask(Fails);
        AppFlow.AddTask(() => { ran = true; return Task.CompletedTask; });
        _world.Host.RunUntil(() => !AppFlow.IsBusy);
        Assert.True(ran);
        Assert.Contains("Task finished: Fails", _world.Lines);
        Assert.DoesNotContain(_world.Lines, l => l.StartsWith("Error:", StringComparison.Ordinal));
    }

    private static async Task Fails()
    {
        // Yielding first makes the method return an unfinished task, so the exception arrives
        // later and not during AddTask.
        await Task.Yield();
        throw new InvalidOperationException("late failure");
    }

    [Fact]
    public void Null_is_ignored_the_check_can_be_switched_off_and_HasTask_compares_method_and_target()
    {
        _world.Enter();
        var gate = Gate();
        var count = 0;
        AppFlow.AddTask(null);
        Assert.Equal(0, AppFlow.Count);

        Func<Task> hold = () => gate.Task;
        Func<Task> again = Again;
        // The running hold counts as well, so the total is 3: hold, again, and the same delegate
        // once more with the duplicate check off.
        AppFlow.AddTask(hold);
        AppFlow.AddTask(again);
        AppFlow.AddTask(again, Priority.Normal, isCheckDuplicate: false);
        Assert.Equal(3, AppFlow.Count);
        Assert.True(AppFlow.HasTask(hold));
        // Converting the local function again gives an equal delegate, since method and target are
        // the same. The lambda on the next line has the same text as hold but is a separate
        // method, so it is not found.
        Assert.True(AppFlow.HasTask(Again));
        Assert.False(AppFlow.HasTask(() => gate.Task));

        gate.SetResult();
        _world.Host.RunUntil(() => !AppFlow.IsBusy);
        // Both queued copies of Again ran, so switching the check off really adds a second run.
        Assert.Equal(2, count);

        Task Again() { count++; return Task.CompletedTask; }
    }
}
