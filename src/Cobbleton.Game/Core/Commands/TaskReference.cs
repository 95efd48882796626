/*
 * Calls the wrapped function anew on each run and awaits it.
 */
namespace Cobbleton.Game.Core.Commands;

/// <summary>Wraps one asynchronous function.</summary>
public sealed class TaskReference(Func<Task> func)
{
    private readonly Func<Task> _func = func;

    public async Task RunAsync() => await _func();
}
