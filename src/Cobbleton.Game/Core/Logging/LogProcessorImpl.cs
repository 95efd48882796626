using Cobbleton.Engine.Core;
using Cobbleton.Platform.Mail;

namespace Cobbleton.Game.Core.Logging;

/// <summary>The session log and the mailing of a session's files, one send at a time.</summary>
public sealed class LogProcessorImpl : ILogProcessor
{
    private readonly WritingLogsProcessor _writingLogsProcessor;
    private readonly string _version;
    private readonly string _folder;
    private readonly ISessionScreenshot _screenshot;
    private bool _sendInProgress;

    public LogProcessorImpl(string version, string folder, ISessionScreenshot screenshot)
    {
        _version = version;
        _folder = folder;
        _screenshot = screenshot;
        _writingLogsProcessor = new WritingLogsProcessor(folder, version);
        _writingLogsProcessor.OpenLogFile();
    }

    public bool HasNoSpaceForWritingLogs => _writingLogsProcessor.HasNoSpaceForWritingLogs;

    public string Version => _version;

    public string? CurrentLogPath => _writingLogsProcessor.CurrentLogPath;

    public void SetMinFileSize(double minFileSize) => _writingLogsProcessor.SetMinFileSize(minFileSize);

    public async Task SendLogs(LogsSender sender, string message, int session, bool currentSession)
    {
        if (_sendInProgress)
        {
            Log.Warning("In Progress...");
            return;
        }
        _sendInProgress = true;
        var closed = false;
        try
        {
            var log = SessionFiles.LogPath(_folder, session);
            var screen = SessionFiles.ScreenPath(_folder, session);
            var dump = SessionFiles.DumpPath(_folder, session);
            if (currentSession)
            {
                _writingLogsProcessor.WriteLogs();
                await _screenshot.Take(screen);
            }
            var attachments = new[] { log, screen, dump }.Where(File.Exists).ToList();
            if (attachments.Count == 0)
            {
                Log.Error($"Can't find log file for session {session}");
                return;
            }
            _writingLogsProcessor.WriteLogs();
            _writingLogsProcessor.CloseLogFile();
            closed = true;
            // One line whatever the message holds: a line break in a subject would start a header of its own.
            var subject = SmtpMailClient.OneLine($"LOG_{session}_{message}_{World.Current.Host.Device.DeviceModel}");
            await sender.SendLogs(subject, attachments);
        }
        catch (Exception e)
        {
            // A failed send must not end logging or mailing for the run.
            Log.Exception(e, "Sending logs");
        }
        finally
        {
            _sendInProgress = false;
            if (closed)
                _writingLogsProcessor.OpenLogFile();
        }
    }

    public void Flush()
    {
        _writingLogsProcessor.CloseLogFile();
        _writingLogsProcessor.ClearBuffer();
        _writingLogsProcessor.OpenLogFile();
    }

    public void AddLog(LogEntry entry) => _writingLogsProcessor.AddLog(entry);

    public void CloseLogFile() => _writingLogsProcessor.CloseLogFile();

    public void WriteLogs() => _writingLogsProcessor.WriteLogs();
}
