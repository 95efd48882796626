namespace Cobbleton.Game.Core.Commands;

/// <summary>A small per-owner queue of asynchronous steps, run strictly one after another.</summary>
public sealed class SystemTasksController
{
    private List<Func<Task>>? _tasks;
    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>True while a run is going.</summary>
    public bool HasTasks { get; private set; }

    public bool IsCancellationRequested => _cancellationTokenSource is { IsCancellationRequested: true };

    public CancellationToken CancellationToken => (_cancellationTokenSource ??= new CancellationTokenSource()).Token;

    public void AddTask(Func<Task> step) => (_tasks ??= new List<Func<Task>>()).Add(step);

    public Task ExecuteTask(Func<Task> step)
    {
        AddTask(step);
        return DoTasks();
    }

    /// <summary>Runs pending steps in order; a call while a run is going does nothing, the run takes the new step in turn.</summary>
    public async Task DoTasks()
    {
        if (HasTasks)
            return;
        HasTasks = true;
        try
        {
            while (_tasks is { Count: > 0 } && !IsCancellationRequested)
            {
                var step = _tasks[0];
                _tasks.RemoveAt(0);
                await step();
            }
        }
        finally
        {
            // A failed step still ends the run, so later steps can start one.
            HasTasks = false;
        }
    }

    /// <summary>Cancels the current source, drops pending steps and makes a new source. A running step is not stopped.</summary>
    public void Cancel()
    {
        _cancellationTokenSource?.Cancel();
        _tasks?.Clear();
        _cancellationTokenSource = new CancellationTokenSource();
    }
}
