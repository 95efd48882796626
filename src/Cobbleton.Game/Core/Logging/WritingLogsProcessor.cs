using System.Globalization;
using System.Text;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Device;
using Cobbleton.Game.Core.Time;

namespace Cobbleton.Game.Core.Logging;

/// <summary>
/// The session's log file and its line buffer. Lines arrive from any thread; the buffer and the file are guarded by
/// one lock. Ordinary lines wait for the end of the frame; errors go to the file at once.
/// </summary>
public sealed class WritingLogsProcessor
{
    public const double DefaultMinFreeKb = 50;

    /// <summary>How many log names taken by folders are passed over before the session goes without a log.</summary>
    private const int MaxNamesSkipped = 100;

    private static readonly object Lock = new();

    private readonly SpaceOnDiskController _spaceOnDiskController = new(DefaultMinFreeKb);
    private readonly string _folder;
    private readonly string _version;
    private StringBuilder? _stringBuilder;
    private StreamWriter? _logFile;
    private bool _hasLogsForWriting;

    /// <summary>Deletes the earlier sessions' files, then checks the free space; no file is opened yet.</summary>
    public WritingLogsProcessor(string folder, string version)
    {
        _folder = folder;
        _version = version;
        SessionFiles.DeleteAll(folder);
        HasNoSpaceForWritingLogs = !_spaceOnDiskController.IsApplicationHasEnoughSpaceForLogs();
    }

    public bool HasNoSpaceForWritingLogs { get; private set; }

    public string? CurrentLogPath { get; private set; }

    public void SetMinFileSize(double minFileSize) => _spaceOnDiskController.SetMinFileSize(minFileSize);

    /// <summary>
    /// Starts the next session: counts the number up, drops the files of two sessions back, opens the new log. A
    /// name a folder stands in is passed over for the next one; a log that cannot be opened is said once.
    /// </summary>
    public void OpenLogFile()
    {
        if (HasNoSpaceForWritingLogs)
            return;
        var session = SessionNumberProvider.SessionNumber + 1;
        var skipped = 0;
        while (Directory.Exists(SessionFiles.LogPath(_folder, session)) && skipped < MaxNamesSkipped)
        {
            session++;
            skipped++;
        }
        SessionNumberProvider.SessionNumber = session;
        SessionFiles.DeleteSession(_folder, session - 2);
        lock (Lock)
        {
            CloseFileLocked();
            CurrentLogPath = SessionFiles.LogPath(_folder, session);
            try
            {
                _logFile = new StreamWriter(CurrentLogPath, append: false, new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CurrentLogPath = null;
                if (!HandleWriteFailure(e))
                    Log.Warning($"The session log cannot be opened as {Path.GetFileName(SessionFiles.LogPath(_folder, session))} ({e.Message}); this session keeps no log file.");
                return;
            }
            AppendLocked(string.Format(CultureInfo.CurrentCulture, "Start at: {0}, version: {1}", AppTimeAdapter.UtcNow, _version));
        }
    }

    public void AddLog(LogEntry entry)
    {
        if (string.IsNullOrEmpty(entry.Message))
            return;
        lock (Lock)
        {
            if (entry.Level == LogLevel.Error)
                WriteLocked($"\n{entry.Message}\t{entry.StackTrace}\n{Environment.NewLine}");
            else
                AppendLocked(entry.Message);
        }
    }

    public void WriteLogs()
    {
        lock (Lock)
        {
            if (!_hasLogsForWriting || HasNoSpaceForWritingLogs || _stringBuilder is null)
                return;
            _hasLogsForWriting = false;
            WriteLocked(_stringBuilder.AppendLine().ToString());
            _stringBuilder.Clear();
        }
    }

    public void ClearBuffer()
    {
        lock (Lock)
        {
            _stringBuilder?.Clear();
            _hasLogsForWriting = false;
        }
    }

    public void CloseLogFile()
    {
        lock (Lock)
            CloseFileLocked();
    }

    private void AppendLocked(string line)
    {
        (_stringBuilder ??= new StringBuilder()).AppendLine(line);
        _hasLogsForWriting = true;
    }

    private void WriteLocked(string text)
    {
        if (HasNoSpaceForWritingLogs || _logFile is null)
            return;
        // Below the minimum free space this text is dropped; the session goes on once space is back.
        if (!_spaceOnDiskController.IsApplicationHasEnoughSpaceForWriting(SpaceOnDiskController.GetMessageSizeKb(text)))
            return;
        try
        {
            _logFile.Write(text);
        }
        catch (IOException e)
        {
            HandleWriteFailure(e);
        }
    }

    /// <summary>True when the failure was a full disk, which stops the session log for the run.</summary>
    private bool HandleWriteFailure(Exception e)
    {
        if (!SpaceOnDiskController.IsDiskFull(e))
            return false;
        CloseFileLocked();
        SessionFiles.DeleteAll(_folder);
        HasNoSpaceForWritingLogs = true;
        // Said once, to the other listeners: this file takes no more lines, this one included.
        Log.Warning($"The disk is full ({e.Message}); the session log files are deleted and the session log stops for this run.");
        return true;
    }

    private void CloseFileLocked()
    {
        try
        {
            _logFile?.Dispose();
        }
        catch (IOException)
        {
            // The last flush of a full disk fails; the file is closed all the same.
        }
        _logFile = null;
    }
}
