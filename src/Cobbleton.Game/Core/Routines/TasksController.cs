/*
 * Runs queued frame routines so that one task is current at a time. AddTask wraps the routine in a
 * Task and Place either starts it or queues it by priority. StartTask subscribes to the task, and
 * that notification calls Advance, which takes the next task from the front of the list. A null
 * _currentTask means idle, and Place relies on this to start a new task at once.
 */
using System.Collections;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Core.Routines;

/// <summary>A queue of frame routines with three priorities, run one at a time on the frame pump.</summary>
public sealed class TasksController(BehavioursHandler behavioursHandler)
{
    private readonly BehavioursHandler _behavioursHandler = behavioursHandler;
    private readonly LinkedList<ITask> _tasks = new();
    private ITask? _currentTask;

    public ITask? CurrentTask => _currentTask;

    public ITask AddTask(Func<IEnumerator> routine, Action? callback, TaskPriorityEnum priority)
    {
        var task = new Task(_behavioursHandler, routine, priority);
        // Subscribed before Place, because Place may start the task immediately.
        if (callback is not null)
            task.Subscribe(callback);
        Place(task);
        return task;
    }

    public ITask AddTask(Action action, Action? callback, TaskPriorityEnum priority) => AddTask(() => OneFrameThen(action), callback, priority);

    public void Break(bool isCallSubscriber)
    {
        if (isCallSubscriber)
            _currentTask?.StopAndCallSubscriber();
        else
            _currentTask?.Stop();
    }

    /// <summary>
    /// Moves on to the next queued task; Break itself contains no such step.
    /// </summary>
    public void Restore() => Advance();

    public void Clear(bool isCallSubscriber)
    {
        Break(isCallSubscriber);
        _tasks.Clear();
        _currentTask = null;
    }

    private void Place(ITask task)
    {
        switch (task.Priority)
        {
            case TaskPriorityEnum.Interrupt:
                // An interrupt replaces a current task of lower priority, but waits at the front
                // of the queue behind another interrupt.
                if (_currentTask is null || _currentTask.Priority != TaskPriorityEnum.Interrupt)
                {
                    _currentTask?.Stop();
                    _currentTask = task;
                    StartTask(task);
                    return;
                }
                _tasks.AddFirst(task);
                break;
            case TaskPriorityEnum.High:
                // The newest high task goes first: with A queued, adding B and then C as High
                // gives C, B, A.
                _tasks.AddFirst(task);
                break;
            default:
                _tasks.AddLast(task);
                break;
        }
        if (_currentTask is null)
            Advance();
    }

    private void StartTask(ITask task)
    {
        task.Subscribe(() =>
        {
            // A notification from a task that has since been replaced must not advance the queue
            // past its replacement.
            if (_currentTask == task)
                Advance();
        });
        task.Start();
    }

    private void Advance()
    {
        _currentTask = null;
        if (_tasks.First is null)
            return;
        var next = _tasks.First.Value;
        _tasks.RemoveFirst();
        // Set before the start, so the check in StartTask already holds if the task notifies
        // during Start.
        _currentTask = next;
        StartTask(next);
    }

    private static IEnumerator OneFrameThen(Action action)
    {
        // Yields once first, so the action runs when the routine is resumed, not on its first
        // step.
        yield return null;
        action();
    }
}
