using System.Collections.Concurrent;

namespace Cobbleton.Engine.Core;

/// <summary>
/// The log stream of one world. Any thread may write; <see cref="Received"/> fires on the writing thread,
/// <see cref="MainThreadReceived"/> once a frame on the main thread.
/// </summary>
public sealed class LogStream
{
    private readonly ConcurrentQueue<LogEntry> _pending = new();

    /// <summary>Fires on the thread that wrote the line. Handlers must be thread-safe.</summary>
    public event Action<LogEntry>? Received;

    /// <summary>Fires on the main thread, in order, for lines written since the last frame.</summary>
    public event Action<LogEntry>? MainThreadReceived;

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message) => Write(LogLevel.Error, message, null);

    public void Exception(Exception e, string? context = null) =>
        Write(LogLevel.Error, context is null ? $"{e.GetType().Name}: {e.Message}" : $"{context}: {e.GetType().Name}: {e.Message}", e.ToString());

    public void Write(LogLevel level, string message, string? stackTrace)
    {
        var entry = new LogEntry(level, message, stackTrace, Environment.CurrentManagedThreadId);
        Received?.Invoke(entry);
        _pending.Enqueue(entry);
    }

    internal void DeliverPending()
    {
        while (_pending.TryDequeue(out var entry))
            MainThreadReceived?.Invoke(entry);
    }
}
