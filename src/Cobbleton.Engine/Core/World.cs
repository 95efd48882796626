using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Engine.Core;

/// <summary>
/// One run of the engine: its scenes, clock, randomness, log and systems. The host creates it, then calls
/// <see cref="RunFrame"/> once a frame on the main thread.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? _current;

    private static volatile World? _last;

    private readonly List<IFrameSystem> _systems = new();
    private readonly Dictionary<Type, object> _services = new();
    private double _fixedAccumulator;

    public World(HostServices host)
    {
        Host = host;
        Log = new LogStream();
        Time = new GameTime(() => host.Clock.RealSeconds);
        Random = new EngineRandom(host.RandomSeed);
        Context = new MainThreadContext(e => Log.Exception(e, "Unobserved main-thread failure"));
        Frames = new FrameScheduler(() => Time.Time, () => Time.RealtimeSinceStartup);
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineRunner(this);
        Timers = new RepeatingTimers(this);
        MakeCurrent();
        Scenes = new SceneManager(this);
        AddService(new Rendering.RenderSystem(this));
        AddSystem(new Input.InputSystem());
        EngineModules.Install(this);
    }

    /// <summary>The world of the calling thread (the main thread of the running game).</summary>
    public static World Current => _current ?? _last ?? throw new InvalidOperationException("No engine world is running.");

    /// <summary>The world of this thread, else the last one created: where other threads send their log lines.</summary>
    public static World? CurrentOrLast => _current ?? _last;

    public HostServices Host { get; }

    public LogStream Log { get; }

    public GameTime Time { get; }

    public EngineRandom Random { get; }

    public MainThreadContext Context { get; }

    public FrameScheduler Frames { get; }

    public SceneManager Scenes { get; }

    public CoroutineRunner Coroutines { get; }

    /// <summary>The play area's size and density; the host keeps it current.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>The frame rate the host paces itself to.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool HasFocus { get; private set; } = true;

    // Volatile: watchers on other threads read it, so that a paused game is not taken for a stalled one.
    private volatile bool _isPaused;

    public bool IsPaused => _isPaused;

    public bool IsQuitting { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Raised once at the end of <see cref="Quit"/>, after the quit callbacks and what they posted: services finish their work here.</summary>
    public event Action? Quitting;

    internal RepeatingTimers Timers { get; }

    /// <summary>Makes this the world of the calling thread and installs its synchronisation context there.</summary>
    public void MakeCurrent()
    {
        _current = this;
        _last = this;
        Context.AdoptCurrentThread();
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    public void AddSystem(IFrameSystem system)
    {
        _systems.Add(system);
        _systems.Sort((a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order));
        _services[system.GetType()] = system;
    }

    /// <summary>Registers an engine service that is not a frame system, found again with <see cref="Get{T}"/>.</summary>
    public void AddService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"The engine service {typeof(T).Name} is not installed in this world.");

    public T? TryGet<T>() where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found))
            return (T)found;
        foreach (var service in _services.Values)
            if (service is T t)
                return t;
        return null;
    }

    /// <summary>Runs one frame: input, fixed steps, starts, updates, routines, continuations, animation, late updates, destruction.</summary>
    public void RunFrame()
    {
        MakeCurrent();
        Time.BeginFrame();
        RunPhase(FramePhase.Input);

        _fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime && steps < 5)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Lifecycle.RunFixedUpdate();
            RunPhase(FramePhase.FixedStep);
        }
        if (steps == 5)
            _fixedAccumulator = 0;

        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Coroutines.Advance();
        Timers.Advance();
        Frames.CompleteFrame();
        Context.Pump();
        RunPhase(FramePhase.Animation);
        Lifecycle.RunLateUpdate();
        RunPhase(FramePhase.Late);
        Lifecycle.FlushDestroyed();
        Log.DeliverPending();
    }

    public void SetFocus(bool focus)
    {
        if (HasFocus == focus)
            return;
        HasFocus = focus;
        MakeCurrent();
        Lifecycle.SendFocus(focus);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        _isPaused = paused;
        MakeCurrent();
        Lifecycle.SendPause(paused);
    }

    /// <summary>Sends the quit callbacks once, then runs what they posted.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        MakeCurrent();
        Lifecycle.SendQuit();
        Context.Pump();
        Quitting?.Invoke();
        Log.DeliverPending();
    }

    private void RunPhase(FramePhase phase)
    {
        foreach (var system in _systems)
        {
            if (system.Phase != phase)
                continue;
            try
            {
                system.Run(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, system.GetType().Name);
            }
        }
    }
}
