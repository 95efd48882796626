using Cobbleton.Engine.Core;

namespace Cobbleton.Desktop.Hosting;

/// <summary>
/// What a player who starts the game from a terminal sees of the log: first a line that says where the session log
/// is, then warnings and errors only, unless <c>--verbose</c> asks for every line. The session log keeps every line
/// either way. Lines that come before the session log is known wait for that first line.
/// </summary>
internal sealed class TerminalLog(bool verbose, TextWriter output, TextWriter errors)
{
    private readonly object _lock = new();
    private List<LogEntry>? _waiting = new();

    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            if (_waiting is not null)
                _waiting.Add(entry);
            else
                Print(entry);
        }
    }

    /// <summary>Prints the first line, where the session log is (or that there is none), then what waited for it.</summary>
    public void Begin(string? sessionLog)
    {
        lock (_lock)
        {
            if (_waiting is null)
                return;
            output.WriteLine(sessionLog is null
                ? "Cobbleton: no session log this time (the data folder has no room for it); --verbose prints every line here"
                : $"Cobbleton: the session log is {sessionLog}; --verbose prints every line here too");
            var waiting = _waiting;
            _waiting = null;
            foreach (var entry in waiting)
                Print(entry);
        }
    }

    /// <summary>Prints what waited, without the first line: the game did not get as far as its session log.</summary>
    public void Flush()
    {
        lock (_lock)
        {
            var waiting = _waiting ?? new List<LogEntry>();
            _waiting = null;
            foreach (var entry in waiting)
                Print(entry);
        }
    }

    private void Print(LogEntry entry)
    {
        switch (entry.Level)
        {
            case LogLevel.Error:
                errors.WriteLine($"[error] {entry.Message}");
                break;
            case LogLevel.Warning:
                errors.WriteLine($"[warning] {entry.Message}");
                break;
            default:
                if (verbose)
                    output.WriteLine($"[info] {entry.Message}");
                break;
        }
    }
}
