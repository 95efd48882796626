namespace Cobbleton.Engine.Core;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the engine's log stream.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? StackTrace, int ThreadId);
