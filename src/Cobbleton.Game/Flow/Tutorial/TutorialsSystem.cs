/*
 * Forwards tutorial steps, queue state and cancellation to one private task controller, so
 * AddTask, DoTutorial and Cancel all act on the same tasks and share one token.
 */
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Features;

namespace Cobbleton.Game.Flow.Tutorial;

/// <summary>The tutorial's feature system: a queue of tutorial steps. It starts switched off.</summary>
public sealed class TutorialsSystem : BaseFeatureSystem
{
    private readonly SystemTasksController _tasks = new();

    /// <summary>
    /// Starts empty and changes only through SetTutorWord, so cancelling or running the steps does
    /// not itself reset it.
    /// </summary>
    public string TutorWord { get; private set; } = string.Empty;

    public bool HasTutorialTasks => _tasks.HasTasks;

    public bool IsCancellationRequested => _tasks.IsCancellationRequested;

    public CancellationToken CancellationToken => _tasks.CancellationToken;

    public void Cancel() => _tasks.Cancel();

    public Task ExecuteTask(Func<Task> step) => _tasks.ExecuteTask(step);

    public void AddTask(Func<Task> step) => _tasks.AddTask(step);

    public Task DoTutorial() => _tasks.DoTasks();

    public void SetTutorWord(string text) => TutorWord = text;

    public void CreateControllers() { }

    protected override void OnInit() { }
}
