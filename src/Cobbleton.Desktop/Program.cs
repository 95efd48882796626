using System.Reflection;
using Cobbleton.Desktop.CommandLine;
using Cobbleton.Desktop.Hosting;
using Cobbleton.Desktop.Storage;
using Cobbleton.Engine.Core;
using SDL;

namespace Cobbleton.Desktop;

/// <summary>
/// The program's entry. It checks, in an order that leaves nothing behind on a refusal: the arguments, a display,
/// the data folder, and that no other copy uses that folder; each refusal is one line and its own exit code.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, null);

    /// <summary>
    /// Starts the game as <see cref="Main"/> does; once the game is booted, <paramref name="started"/> (if any) gets
    /// its world and an action that closes the window as its close button would. Tools use it to drive the real window.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, Action<World, Action>? started)
    {
        if (!CommandLineParser.TryParse(args, out var options, out var error))
            return Refuse(ExitCode.BadArguments, $"{error} (see --help)");
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return ExitCode.Success;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Cobbleton {Version}");
            return ExitCode.Success;
        }
        return Start(options, started);
    }

    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    private static unsafe int Start(CommandLineOptions options, Action<World, Action>? started)
    {
        using var signals = new QuitSignals(WakeMainLoop);
        SDL3.SDL_SetAppMetadata("Cobbleton", Version, "game.cobbleton");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        PreferVideoDriver();
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            return Refuse(ExitCode.NoDisplay, $"no display to open a window on ({OneLine(SDL3.SDL_GetError())})");
        try
        {
            var folder = Path.GetFullPath(options.DataFolder ?? DataFolderLocator.Default());
            if (!DataFolderCheck.TryPrepare(folder, out var error))
                return Refuse(ExitCode.DataFolderUnusable, OneLine(error));
            if (error.Length > 0)
                Console.Error.WriteLine($"Cobbleton: {OneLine(error)}");
            var held = InstanceLock.TryAcquire(folder, out var another, out error);
            if (held is null)
                return Refuse(another ? ExitCode.AlreadyRunning : ExitCode.DataFolderUnusable, OneLine(error));
            using (held)
            {
                using var window = SdlWindow.Open("Cobbleton", out error);
                if (window is null)
                    return Refuse(ExitCode.NoDisplay, OneLine(error));
                return DesktopHost.Run(window, folder, options, signals, started);
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Cobbleton: stopped by an error: {e}");
            return ExitCode.Crashed;
        }
        finally
        {
            SDL3.SDL_Quit();
        }
    }

    private static void PreferVideoDriver()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Without a Wayland session, asking Wayland first only prints a warning of its own before X11 is tried.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        // Through XInput2 this SDL reports each X11 click twice, once per event path; the core events alone
        // carry every press and release, and the X server turns touches into them too.
        SDL3.SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
    }

    // Called on the signal's thread: SDL's queue takes events from any thread, and this one wakes a waiting loop.
    private static unsafe void WakeMainLoop()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&quit);
    }

    private static int Refuse(int code, string message)
    {
        Console.Error.WriteLine($"Cobbleton: {message}");
        return code;
    }

    private static string OneLine(string? text) => (text ?? "").ReplaceLineEndings(" ").Trim();
}
