namespace Cobbleton.Game.Core.Routines;

/// <summary>A frame routine run as a task of a <see cref="TasksController"/>.</summary>
public interface ITask
{
    TaskPriorityEnum Priority { get; }

    void Start();

    ITask Subscribe(Action feedback);

    void Stop();

    void StopAndCallSubscriber();
}
