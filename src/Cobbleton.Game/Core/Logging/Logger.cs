using System.Collections;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Core.Logging;

/// <summary>
/// The session logger: copies the log stream into the session's file, mails the session's files on request and
/// watches for the corner gesture of the debug console. One persistent object, made from its template.
/// </summary>
public sealed class Logger : Component
{
    [Serialized]
    private LogsSender? logsSender;

    private InputController? _input;
    private string _version = "";
    private bool _isInitialized;
    private LogProcessorImpl? _logProcessor;
    private Coroutine? _writingLogsRoutine;
    private LogStream? _stream;

    public static string ApplicationVersion => typeof(Logger).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Raised by the corner gesture; the debug console opens on it.</summary>
    public event Action? DebugConsoleRequested;

    public LogsSender? Sender
    {
        get => logsSender;
        set => logsSender = value;
    }

    public Logger() => Screenshot = new HostScreenshot(() => ConsolePanel);

    /// <summary>Made for the screenshot of a mail; tests put in their own.</summary>
    public ISessionScreenshot Screenshot { get; set; }

    /// <summary>The debug console's panel, kept out of the mail's screenshot; the console's options hand it over.</summary>
    public IDebugConsolePanel? ConsolePanel { get; set; }

    public ILogProcessor? Processor => _logProcessor;

    public string? CurrentLogPath => _logProcessor?.CurrentLogPath;

    protected override void Awake()
    {
        var world = World.Current;
        _version = "v" + ApplicationVersion;
        _input = new InputController(world.Screen.Width, world.Screen.Height);
        _logProcessor = new LogProcessorImpl(_version, world.Host.DataFolder, new DeferredScreenshot(this));
        _input.OnSpecialCombination += OpenDebugConsole;
        _stream = world.Log;
        _stream.Received += _logProcessor.AddLog;
        // Runs on this persistent object: the logger may be made before the game's frame pump exists.
        if (!_logProcessor.HasNoSpaceForWritingLogs)
            _writingLogsRoutine = StartCoroutine(WritingLogs());
        _isInitialized = true;
    }

    protected override void Update()
    {
        if (_isInitialized && World.Current.TryGet<InputSystem>() is { } input)
            _input!.Update(input);
    }

    protected override void OnDestroy()
    {
        if (!_isInitialized)
            return;
        StopCoroutine(_writingLogsRoutine);
        _logProcessor!.WriteLogs();
        _logProcessor.CloseLogFile();
        _input!.OnSpecialCombination -= OpenDebugConsole;
        _stream!.Received -= _logProcessor.AddLog;
        _isInitialized = false;
    }

    public Task SendLogs(string message) => Send(message, SessionNumberProvider.SessionNumber, currentSession: true);

    public Task SendPrevLogs(string message) => Send(message, SessionNumberProvider.SessionNumber - 1, currentSession: false);

    public void ClearLogs() => _logProcessor?.Flush();

    /// <summary>The free disk space, in kilobytes, below which nothing is written.</summary>
    public void SetMinFileSize(double minFileSize) => _logProcessor?.SetMinFileSize(minFileSize);

    private Task Send(string message, int session, bool currentSession)
    {
        if (_logProcessor is null || logsSender is null)
            return Task.CompletedTask;
        logsSender.Construct(new UserPropertiesProvider());
        return _logProcessor.SendLogs(logsSender, message, session, currentSession);
    }

    private IEnumerator WritingLogs()
    {
        while (!_logProcessor!.HasNoSpaceForWritingLogs)
        {
            yield return null;
            _logProcessor.WriteLogs();
        }
    }

    private void OpenDebugConsole()
    {
        Log.Info("[Logger] Debug console requested");
        DebugConsoleRequested?.Invoke();
    }

    /// <summary>Reads <see cref="Screenshot"/> at the time of the mail, so a test can replace it after creation.</summary>
    private sealed class DeferredScreenshot(Logger owner) : ISessionScreenshot
    {
        public Task<string> Take(string path) => owner.Screenshot.Take(path);
    }
}
