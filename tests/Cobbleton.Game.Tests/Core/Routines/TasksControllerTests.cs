/*
 * Checks the order in which TasksController runs queued routines, by having each routine and each
 * callback write to one shared log. The controller runs its routines on a BehavioursHandler
 * component, so they advance only when the host runs frames. Add queues a named routine whose
 * start, end and done entries show whether it began, ran to its end and had its callback called.
 */
using System.Collections;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Routines;

namespace Cobbleton.Game.Tests.Core.Routines;

/// <summary>The routine queue: one routine at a time, first-placed high tasks, and interrupting tasks.</summary>
public sealed class TasksControllerTests : IDisposable
{
    private readonly CoreWorld _world = new();
    private readonly TasksController _controller;
    private readonly List<string> _log = new();

    public TasksControllerTests() => _controller = new TasksController(new GameObject("Pump").AddComponent<BehavioursHandler>());

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The body runs only when the routine is first advanced, so "start" marks the real start and
    /// not the queuing. It then yields the given number of times before "end"; a stopped routine
    /// never logs that.
    /// </summary>
    private IEnumerator Routine(string name, int frames)
    {
        _log.Add(name + " start");
        for (var i = 0; i < frames; i++)
            yield return null;
        _log.Add(name + " end");
    }

    private void Add(string name, TaskPriorityEnum priority, int frames = 2) =>
        _controller.AddTask(() => Routine(name, frames), () => _log.Add(name + " done"), priority);

    [Fact]
    public void Tasks_run_one_at_a_time_and_a_high_task_goes_before_all_queued_ones()
    {
        Add("a", TaskPriorityEnum.Default);
        Add("b", TaskPriorityEnum.Default);
        Add("c", TaskPriorityEnum.Default);
        Add("h", TaskPriorityEnum.High);
        // The first task starts inside AddTask, before any frame. The high task therefore goes
        // ahead of b and c but does not stop a.
        Assert.Equal(new[] { "a start" }, _log);
        _world.Host.RunFrames(20);
        Assert.Equal(
            new[] { "a start", "a end", "a done", "h start", "h end", "h done", "b start", "b end", "b done", "c start", "c end", "c done" },
            _log);
        Assert.Null(_controller.CurrentTask);
    }

    [Fact]
    public void An_interrupting_task_stops_the_running_one_without_its_callbacks_and_the_queue_follows_it()
    {
        // Ten frames keep this routine running past the two frames below, so there is something to
        // interrupt.
        Add("a", TaskPriorityEnum.Default, frames: 10);
        Add("b", TaskPriorityEnum.Default);
        _world.Host.RunFrames(2);
        Add("i", TaskPriorityEnum.Interrupt);
        // The interrupting task starts at once, and a leaves neither "a end" nor "a done"; b stays
        // queued and follows it.
        Assert.Equal(new[] { "a start", "i start" }, _log);
        _world.Host.RunFrames(20);
        Assert.Equal(new[] { "a start", "i start", "i end", "i done", "b start", "b end", "b done" }, _log);
    }

    [Fact]
    public void An_action_task_runs_a_frame_later_and_Break_with_callbacks_moves_on_to_the_next()
    {
        _controller.AddTask(() => _log.Add("action"), () => _log.Add("action done"), TaskPriorityEnum.Default);
        Add("b", TaskPriorityEnum.Default, frames: 10);
        Add("c", TaskPriorityEnum.Default);
        // Unlike a routine, a plain action does not run within AddTask.
        Assert.Empty(_log);
        _world.Host.RunFrames(2);
        Assert.Equal(new[] { "action", "action done", "b start" }, _log);

        _controller.Break(isCallSubscriber: true);
        // Break calls b's callback although b never reached its end, and starts c in the same
        // call, with no frame in between.
        Assert.Equal(new[] { "action", "action done", "b start", "b done", "c start" }, _log);
        _controller.Clear(isCallSubscriber: false);
        _world.Host.RunFrames(20);
        // Clear stops the running c as well as emptying the queue; 20 frames would have been ample
        // for its two yields.
        Assert.DoesNotContain("c end", _log);
    }
}
