using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Core.Commands;

/// <summary>
/// The one global queue of asynchronous commands. It runs one command at a time and ends it only when the command's
/// task and every task injected into it have completed, so state transitions never overlap.
/// </summary>
public static class AppFlow
{
    private static readonly List<Func<Task>> _appFlow = new();
    private static Func<Task>? _currentCommand;
    private static CancellationTokenSource? _cancellationTokenSource;
    private static CancellationToken _cancellationToken;
    private static List<Task>? _activeTasks;

    /// <summary>Whether a command is running.</summary>
    public static bool IsBusy => _currentCommand is not null;

    /// <summary>Commands waiting or running, the running one first.</summary>
    public static int Count => _appFlow.Count;

    /// <summary>Queues a command and starts the queue when it is idle. Duplicates are dropped silently.</summary>
    public static void AddTask(Func<Task>? command, Priority priority = Priority.Normal, bool isCheckDuplicate = true)
    {
        if (command is null)
            return;
        if (isCheckDuplicate && IsDuplicate(command))
            return;
        switch (priority)
        {
            case Priority.High:
                if (_appFlow.Count > 1)
                    _appFlow.Insert(1, command);
                else
                    _appFlow.Add(command);
                break;
            case Priority.Normal:
                _appFlow.Add(command);
                break;
            default:
                throw new NotImplementedException($"Priority {priority} is not supported by the command queue.");
        }
        if (_currentCommand is null && _appFlow.Count > 0)
            RunCommand().Forget("Command queue");
    }

    /// <summary>Runs <paramref name="func"/> as part of the running command, or queues it when the queue is idle.</summary>
    public static void InjectTask(Func<Task> func)
    {
        if (_currentCommand is null || _activeTasks is null)
        {
            AddTask(func, Priority.Normal, true);
            return;
        }
        RunTask(func, _cancellationToken).Forget("Command queue");
    }

    /// <summary>Whether the queue holds a command equal to <paramref name="func"/> (same method, same target).</summary>
    public static bool HasTask(Func<Task> func) => _appFlow.Any(c => c.Equals(func));

    private static bool IsDuplicate(Func<Task> command)
    {
        var running = _currentCommand;
        if (running is not null && running.Method == command.Method && ReferenceEquals(running.Target, command.Target))
            return true;
        // Commands written at one place in the code share one method, whatever object they are bound to.
        if (_appFlow.Any(c => c.Method == command.Method))
            return true;
        return _appFlow.Any(c => c.Equals(command)) || (running is not null && running.Equals(command));
    }

    private static async Task RunCommand()
    {
        // A loop, not a chain of awaits: a long session runs thousands of commands.
        do
        {
            _cancellationTokenSource = new CancellationTokenSource();
            _cancellationToken = _cancellationTokenSource.Token;
            var token = _cancellationToken;
            var active = new List<Task>();
            _activeTasks = active;
            Log.Info("Start Command");
            var command = _appFlow[0];
            _currentCommand = command;
            RunTask(command, token).Forget("Command queue");
            while (active.Count > 0 && !token.IsCancellationRequested)
                await World.Current.Frames.NextFrame();
            _activeTasks = null;
            _appFlow.RemoveAt(0);
            _currentCommand = null;
            Log.Info("End Command");
        } while (_appFlow.Count > 0);
    }

    private static async Task RunTask(Func<Task> func, CancellationToken token)
    {
        var name = func.Method.Name;
        var active = _activeTasks;
        Log.Info("Run task: " + name);
        Task? task = null;
        try
        {
            task = func();
            active?.Add(task);
        }
        catch (Exception e)
        {
            Log.Error($"Error: {e}");
        }
        if (task is not null)
        {
            while (!task.IsCompleted && !token.IsCancellationRequested)
                await World.Current.Frames.NextFrame();
            active?.Remove(task);
        }
        Log.Info("Task finished: " + name);
    }
}
