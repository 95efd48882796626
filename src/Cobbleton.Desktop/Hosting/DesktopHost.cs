using Cobbleton.Desktop.Audio;
using Cobbleton.Desktop.CommandLine;
using Cobbleton.Desktop.Rendering;
using Cobbleton.Desktop.Services;
using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Core.Logging;
using Cobbleton.Game.Core.Startup;
using SDL;

namespace Cobbleton.Desktop.Hosting;

/// <summary>
/// Runs the engine in a window: SDL events in, one world frame, the draw list out through the atlas, sound topped
/// up, then a sleep until the next of 60 frames a second. Minimised, it draws nothing and waits for events.
/// Closing the window, SIGTERM and SIGINT all end the loop the same way: the game's quit callbacks, then exit.
/// </summary>
internal sealed unsafe class DesktopHost : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly SdlWindow _window;
    private readonly CommandLineOptions _options;
    private readonly QuitSignals _signals;
    private readonly StopwatchClock _clock = new();
    private readonly double _sdlClockOffset;
    private readonly FontLibrary _fonts;
    private readonly SkiaFontMetrics _metrics;
    private readonly SkiaRasterizer _rasterizer;
    private readonly TextureAtlas _atlas;
    private readonly FrameRenderer _frameRenderer;
    private readonly FrameCapture _capture;
    private readonly AudioOutput _audio;
    private readonly AudioRender? _audioRender;
    private readonly FramePacer _pacer;
    private readonly World _world;
    private readonly SdlInput _input;
    private readonly DrawList _drawList = new();
    private readonly TerminalLog _terminal;
    private PlayAreaLayout _layout;
    private bool _quit;
    private bool _suspended;
    private bool _windowStateChanged;
    private int _frames;

    private DesktopHost(SdlWindow window, string dataFolder, CommandLineOptions options, QuitSignals signals, Action<World, Action>? started)
    {
        _window = window;
        _options = options;
        _signals = signals;
        _terminal = new TerminalLog(options.Verbose, Console.Out, Console.Error);
        try
        {
            _sdlClockOffset = _clock.RealSeconds - SDL3.SDL_GetTicksNS() / 1e9;
            var content = Path.Join(AppContext.BaseDirectory, "content");
            _fonts = new FontLibrary(Path.Join(content, "fonts"), Warn);
            _metrics = new SkiaFontMetrics(_fonts);
            _capture = new FrameCapture(Error);
            _world = new World(new HostServices
            {
                Clock = _clock,
                DataFolder = dataFolder,
                ContentFolder = content,
                Device = new DesktopDeviceInfo($"{window.RendererName} ({SDL3.SDL_GetCurrentVideoDriver()})"),
                Links = new DesktopLinkOpener(content, Warn),
                Capture = _capture,
                Fonts = _metrics,
            });
            _world.Log.Received += _terminal.Write;
            _rasterizer = new SkiaRasterizer(content, _metrics, Error);
            _rasterizer.PrepareInBackground(PicturesToPrepare(content));
            _atlas = new TextureAtlas(window.Renderer, _rasterizer, Error);
            _frameRenderer = new FrameRenderer(window.Renderer, _atlas);
            _input = new SdlInput(_world.Get<InputSystem>(), stamp => _sdlClockOffset + stamp / 1e9);
            _audio = AudioOutput.Open(out var problem);
            if (problem.Length > 0)
                _world.Log.Info($"Sound: {problem}.");
            _audioRender = FindAudioRender(_world);
            _pacer = new FramePacer(FramesPerSecond, () => _clock.RealSeconds, seconds => SDL3.SDL_DelayPrecise((ulong)(seconds * 1e9)));
            UpdateLayout();
            ShowStartPicture(content);
            Label.DefaultFace = new FontFace("Fredoka", 500);
            GameBoot.Start(_world, new[] { typeof(MainApp).Assembly });
        }
        catch
        {
            // A start that fails still shows what was logged on the way.
            _terminal.Flush();
            throw;
        }
        _terminal.Begin(SessionLogPath());
        started?.Invoke(_world, () => _quit = true);
    }

    /// <summary>Opens the window over <paramref name="dataFolder"/> and runs until the game is closed; returns the exit code.</summary>
    /// <param name="started">Called once the game is booted, with the world and an action that ends the loop.</param>
    public static int Run(SdlWindow window, string dataFolder, CommandLineOptions options, QuitSignals signals, Action<World, Action>? started = null)
    {
        using var host = new DesktopHost(window, dataFolder, options, signals, started);
        return host.Loop();
    }

    /// <summary>The session log the game writes, once it is booted; none when its data folder has no room for it.</summary>
    private static string? SessionLogPath() => MainApp.Resolve<Logger>().CurrentLogPath;

    /// <summary>The one place where the engine's sound reaches the speakers: the mixer of the world's audio system.</summary>
    private static AudioRender? FindAudioRender(World world) => world.TryGet<AudioSystem>() is { } audio ? audio.Render : null;

    private int Loop()
    {
        SDL3.SDL_StartTextInput(_window.Window);
        var lastFrame = _options.Frames ?? (_options.ScreenshotPath is null ? (int?)null : 1);
        Task<bool>? screenshot = null;
        SDL_Event e;
        while (!_quit && !_signals.Requested)
        {
            if (_suspended)
            {
                // Minimised: sleep until something happens to the window instead of drawing.
                if (SDL3.SDL_WaitEvent(&e))
                    Handle(e);
            }
            while (SDL3.SDL_PollEvent(&e))
                Handle(e);
            ApplyWindowState();
            if (_quit || _signals.Requested || _suspended)
                continue;

            if (_options.ScreenshotPath is { } path && _frames + 1 == lastFrame)
                screenshot = _capture.CaptureAsync(path);
            RunFrame();
            if (_frames >= lastFrame)
                break;
            _pacer.WaitForNextFrame();
        }
        _world.Quit();
        if (screenshot is not null && screenshot is not { IsCompletedSuccessfully: true, Result: true })
        {
            Console.Error.WriteLine($"Cobbleton: the screenshot could not be saved to '{_options.ScreenshotPath}'");
            return ExitCode.ScreenshotFailed;
        }
        return ExitCode.Success;
    }

    private void RunFrame()
    {
        UpdateLayout();
        _world.RunFrame();
        _audio.Pump(_audioRender);
        _world.Get<RenderSystem>().Build(_drawList);
        _frameRenderer.Draw(_drawList, _layout);
        if (_capture.HasPending)
            _capture.Take(_window.Renderer, _layout.Area);
        SDL3.SDL_RenderPresent(_window.Renderer);
        _frames++;
        if (_frames == 1)
            FirstFrameShown();
    }

    /// <summary>
    /// The game takes a second or so to boot and draw its loading page: meanwhile the window shows the page's backdrop.
    /// The window opens hidden and is shown with the picture already drawn, so it is never seen empty.
    /// </summary>
    private void ShowStartPicture(string content)
    {
        StartPicture.Fill(_drawList, content, _layout.Area.Width, _layout.Area.Height);
        _frameRenderer.Draw(_drawList, _layout);
        SDL3.SDL_RenderPresent(_window.Renderer);
        _window.Show();
        // A window that has just been mapped may have lost what was drawn while it was hidden: draw it once more.
        _frameRenderer.Draw(_drawList, _layout);
        SDL3.SDL_RenderPresent(_window.Renderer);
        _drawList.Clear();
    }

    private void FirstFrameShown()
    {
        _world.Log.Info("Window: first frame shown");
        // The icon waits until the first picture is up: nothing on screen needs it sooner.
        if (!WindowIcon.Apply(_window.Window, _rasterizer))
            _world.Log.Info("Window: the icon could not be set.");
    }

    /// <summary>The icon, then every vector picture of the content, for the rasteriser to read ahead.</summary>
    private static string[] PicturesToPrepare(string content)
    {
        var art = Path.Join(content, "art");
        var pictures = Directory.Exists(art) ? Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories) : Array.Empty<string>();
        Array.Sort(pictures, StringComparer.Ordinal);
        return pictures.Prepend(WindowIcon.Source).ToArray();
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _quit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _windowStateChanged = true;
                break;
            case SDL_EventType.SDL_EVENT_WILL_ENTER_BACKGROUND:
                Suspend(true);
                break;
            case SDL_EventType.SDL_EVENT_DID_ENTER_FOREGROUND:
                Suspend(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                UpdateLayout();
                break;
            default:
                _input.Handle(e);
                break;
        }
    }

    /// <summary>
    /// Tells the game what the window's events amount to, once they are all read: a window manager's dance of
    /// focus as the window opens nets out to nothing, and the game, which starts focused, hears nothing of it.
    /// </summary>
    private void ApplyWindowState()
    {
        if (!_windowStateChanged)
            return;
        _windowStateChanged = false;
        if (_frames == 0)
            return;
        // In the order a phone keeps: focus goes before the pause, and comes back after it.
        var minimised = _window.IsMinimised;
        var focused = _window.HasInputFocus && !minimised;
        if (!focused)
            _world.SetFocus(false);
        Suspend(minimised);
        if (focused)
            _world.SetFocus(true);
    }

    private void Suspend(bool suspended)
    {
        if (_suspended == suspended)
            return;
        _suspended = suspended;
        _world.Log.Info(suspended ? "Window: minimised, the game is paused" : "Window: restored, the game goes on");
        _world.SetPaused(suspended);
        _audio.SetPaused(suspended);
        if (!suspended)
            _pacer.Reset();
    }

    private void UpdateLayout()
    {
        _layout = _window.Layout();
        _input.Layout = _layout;
        _input.PointsToPixels = _window.PointsToPixels();
        _layout.ApplyTo(_world.Screen);
        _world.Screen.Density = _window.DisplayScale;
    }

    private void Warn(string message) => Report(LogLevel.Warning, message);

    private void Error(string message) => Report(LogLevel.Error, message);

    /// <summary>Logs through the world once it exists; before that, straight to the terminal in the same form.</summary>
    private void Report(LogLevel level, string message)
    {
        if (_world is null)
            _terminal.Write(new LogEntry(level, message, null, Environment.CurrentManagedThreadId));
        else
            _world.Log.Write(level, message, null);
    }

    public void Dispose()
    {
        _audio.Dispose();
        _atlas.Dispose();
        _rasterizer.Dispose();
        _metrics.Dispose();
        _fonts.Dispose();
        SDL3.SDL_StopTextInput(_window.Window);
    }
}
