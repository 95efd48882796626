/*
 * Wraps a coroutine with a list of callbacks that run when it ends by itself or through
 * StopAndCallSubscriber; a plain Stop leaves them uncalled. Callbacks stay subscribed, so a task
 * started again calls them again.
 */
using System.Collections;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Core.Routines;

/// <summary>A routine task: runs its routine once on its host, then calls every callback.</summary>
public sealed class Task(Component host, Func<IEnumerator> taskAction, TaskPriorityEnum priority) : ITask
{
    private readonly TaskPriorityEnum _taskPriority = priority;
    private readonly List<Action> _feedback = new();
    private readonly Func<IEnumerator> _taskAction = taskAction;
    private Coroutine? _routine;

    public TaskPriorityEnum Priority => _taskPriority;

    public void Start()
    {
        // Starting a task that is still running does nothing, so its routine never runs twice at
        // once.
        if (_routine is { IsDone: false })
            return;
        _routine = host.StartCoroutine(Run());
    }

    public ITask Subscribe(Action feedback)
    {
        _feedback.Add(feedback);
        return this;
    }

    public void Stop()
    {
        host.StopCoroutine(_routine);
        _routine = null;
    }

    public void StopAndCallSubscriber()
    {
        Stop();
        CallFeedback();
    }

    private IEnumerator Run()
    {
        yield return _taskAction();
        // Cleared before the callbacks, so one of them may call Start again.
        _routine = null;
        CallFeedback();
    }

    private void CallFeedback()
    {
        // Iterates over a copy because a callback may subscribe another, which would otherwise
        // break the loop.
        foreach (var feedback in _feedback.ToArray())
            feedback();
    }
}
