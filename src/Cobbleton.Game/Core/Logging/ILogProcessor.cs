using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Logging;

/// <summary>Copies the log stream into the session file and mails the session's files on request.</summary>
public interface ILogProcessor
{
    bool HasNoSpaceForWritingLogs { get; }

    /// <summary>The free disk space, in kilobytes, below which nothing is written.</summary>
    void SetMinFileSize(double minFileSize);

    Task SendLogs(LogsSender sender, string message, int session, bool currentSession);

    /// <summary>Closes the file, empties the buffer and starts the next session file.</summary>
    void Flush();

    /// <summary>Takes one line of the log stream; called from any thread.</summary>
    void AddLog(LogEntry entry);

    void CloseLogFile();

    /// <summary>Writes the buffered lines as one batch; called at the end of every frame.</summary>
    void WriteLogs();
}
