using System.Reflection;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Preferences;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Time;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Core;

/// <summary>
/// A headless world for tests of the game's core: a fresh event bus that knows the built-in kinds, the world's
/// container as the application container, a data folder that outlives a restart, and the log. It puts back the
/// application clock it found and drops its bus when disposed, so no test hears another.
/// </summary>
public sealed class CoreWorld : IDisposable
{
    private static readonly FieldInfo ClockField = typeof(AppTimeAdapter).GetField("_time", BindingFlags.NonPublic | BindingFlags.Static)!;
    private static bool _kindsRegistered;

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cobbleton-core-" + Guid.NewGuid().ToString("N"));
    private readonly string? _contentFolder;
    private readonly object? _clockBefore = ClockField.GetValue(null);
    private readonly List<string> _lines = new();

    public CoreWorld(string? contentFolder = null)
    {
        _contentFolder = contentFolder;
        Directory.CreateDirectory(_dataFolder);
        if (!_kindsRegistered)
        {
            SysEventsReg.Register();
            _kindsRegistered = true;
        }
        Host = Start();
    }

    public HeadlessHost Host { get; private set; }

    public World World => Host.World;

    public PreferenceStore Prefs => World.Get<PreferenceStore>();

    public DependencyContainer Container => World.Get<DependencyContainer>();

    /// <summary>The messages logged in this run so far, in order (background writers log too, hence the copy).</summary>
    public List<string> Lines
    {
        get
        {
            lock (_lines)
                return _lines.ToList();
        }
    }

    public IEnumerable<string> Errors => Host.Errors.Select(e => e.Message);

    /// <summary>Makes the world's main-thread context current: the test runner gives each test a context of its own.</summary>
    public void Enter() => World.MakeCurrent();

    public void Await(Task task, double maxSeconds = 10)
    {
        Host.RunUntil(() => task.IsCompleted, maxSeconds);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double maxSeconds = 10)
    {
        Host.RunUntil(() => task.IsCompleted, maxSeconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Quits the run, as a player closes the game, and starts the next one over the same data folder.</summary>
    public void Restart()
    {
        Host.Dispose();
        lock (_lines)
            _lines.Clear();
        Host = Start();
    }

    /// <summary>What the preferences file holds on disk now: the writes handed over so far, and nothing else.</summary>
    public string FileText()
    {
        Prefs.WaitForWrites();
        var path = Prefs.FilePath;
        return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
    }

    /// <summary>Installs a settable application clock for this test.</summary>
    public TestsTime UseTestsClock() => AppTimeAdapter.SetTimeAppForTest();

    /// <summary>Makes <paramref name="clock"/> the application clock for this test.</summary>
    public void UseClock(ITime clock) => ClockField.SetValue(null, clock);

    public void Dispose()
    {
        ClockField.SetValue(null, _clockBefore);
        EventSystem.Erase();
        Host.Dispose();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A background write still holds a file; the system cleans its temporary folder.
        }
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(dataFolder: _dataFolder, contentFolder: _contentFolder);
        host.World.Log.Received += e =>
        {
            lock (_lines)
                _lines.Add(e.Message);
        };
        EventSystem.Erase();
        EventSystem.Create();
        MainApp.UseContainer(host.World.Get<DependencyContainer>());
        return host;
    }
}
