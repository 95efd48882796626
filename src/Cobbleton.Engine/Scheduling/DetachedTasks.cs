using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Scheduling;

/// <summary>The one way to start a task nobody awaits: its failure is logged at once, never lost.</summary>
public static class DetachedTasks
{
    /// <summary>Lets <paramref name="task"/> run on; logs its failure, naming <paramref name="what"/>.</summary>
    public static void Forget(this Task task, string what)
    {
        if (task.IsCompletedSuccessfully)
            return;
        if (task.IsFaulted)
        {
            Report(task, what);
            return;
        }
        task.ContinueWith(
            static (t, state) => Report(t, (string)state!),
            what,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static void Report(Task task, string what)
    {
        var error = task.Exception?.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception!;
        Log.Exception(error, what);
    }
}
