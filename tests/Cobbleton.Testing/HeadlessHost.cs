using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Testing;

/// <summary>
/// Runs a world without a window: a manual clock, input by hand, and a draw list built every frame so that
/// rendering code runs as it does on screen. Tests read as steps: do, run until, assert.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly List<LogEntry> _errors = new();
    private readonly string? _ownedDataFolder;

    public HeadlessHost(int seed = 1, string? dataFolder = null, string? contentFolder = null, double frameSeconds = 1.0 / 60, DateTime? startUtc = null, IScreenCapture? capture = null, IDeviceInfo? device = null, ILinkOpener? links = null, IFontMetrics? fonts = null)
    {
        if (dataFolder is null)
        {
            _ownedDataFolder = Path.Combine(Path.GetTempPath(), "cobbleton-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_ownedDataFolder);
        }
        FrameSeconds = frameSeconds;
        Clock = new ManualClock(startUtc);
        World = new World(new HostServices
        {
            Clock = Clock,
            RandomSeed = seed,
            DataFolder = dataFolder ?? _ownedDataFolder!,
            ContentFolder = contentFolder ?? ContentLocator.Find(),
            Capture = capture ?? HeadlessDefaults.Instance,
            Device = device ?? HeadlessDefaults.Instance,
            Links = links ?? HeadlessDefaults.Instance,
            Fonts = fonts ?? HeadlessDefaults.Instance,
        });
        World.Log.Received += e =>
        {
            if (e.Level == LogLevel.Error)
                lock (_errors)
                    _errors.Add(e);
        };
        World.Log.Received += e => Lines.Enqueue(e);
    }

    public World World { get; }

    public ManualClock Clock { get; }

    public double FrameSeconds { get; set; }

    public DrawList DrawList { get; } = new();

    /// <summary>Every log line written, in order.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<LogEntry> Lines { get; } = new();

    public IReadOnlyList<LogEntry> Errors
    {
        get
        {
            lock (_errors)
                return _errors.ToList();
        }
    }

    public InputSystem Input => World.Get<InputSystem>();

    public void RunFrame()
    {
        Clock.Advance(FrameSeconds);
        World.RunFrame();
        World.Get<RenderSystem>().Build(DrawList);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            RunFrame();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of host time.</summary>
    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxSeconds"/> of host time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 30, string? what = null)
    {
        var limit = Clock.RealSeconds + maxSeconds;
        while (!condition())
        {
            if (Clock.RealSeconds > limit)
                throw new TimeoutException($"Not reached within {maxSeconds} s: {what ?? "condition"}.");
            RunFrame();
        }
    }

    public void PointerDown(Vector2 p) => Input.Enqueue(new PointerEvent(PointerEventKind.Down, p, Clock.RealSeconds));

    public void PointerMove(Vector2 p) => Input.Enqueue(new PointerEvent(PointerEventKind.Move, p, Clock.RealSeconds));

    public void PointerUp(Vector2 p) => Input.Enqueue(new PointerEvent(PointerEventKind.Up, p, Clock.RealSeconds));

    /// <summary>A press and release inside one frame.</summary>
    public void Tap(Vector2 p)
    {
        PointerDown(p);
        PointerUp(p);
        RunFrame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps over several frames and releases at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        PointerDown(from);
        RunFrame();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            RunFrame();
        }
        PointerUp(to);
        RunFrame();
    }

    public void Dispose()
    {
        World.Quit();
        if (_ownedDataFolder is not null)
        {
            try
            {
                Directory.Delete(_ownedDataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still open by a background writer; the temp folder is cleaned by the system.
            }
        }
    }
}
