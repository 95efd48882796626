using System.Globalization;
using Cobbleton.GameRunner.Bot;
using Cobbleton.Testing;

namespace Cobbleton.Benchmark;

/// <summary>
/// Measures the game's frame costs. "logic" (the default) times the game logic and the draw list headless on a
/// crowded late game; "window" starts the published program and a bare SDL window under the current display
/// and compares their start, frame and memory costs. The other modes are the child processes these start.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var mode = args.Length > 0 ? args[0] : "logic";
        switch (mode)
        {
            case "logic":
                return Logic(Option(args, "--minutes") is { } m ? double.Parse(m, CultureInfo.InvariantCulture) : 15);
            case "window":
                return WindowRun.Compare(Option(args, "--program") ?? DefaultProgram(), Option(args, "--seconds") is { } s ? double.Parse(s, CultureInfo.InvariantCulture) : 20);
            case "play-to-ten-seats":
                return PlayToTenSeats(args[1]);
            case "sprites":
                return SpriteWindow.Run(double.Parse(args[1], CultureInfo.InvariantCulture));
            default:
                Console.Error.WriteLine("usage: Benchmark [logic [--minutes N] | window [--program PATH] [--seconds N]]");
                return 2;
        }
    }

    private static int Logic(double minutes)
    {
        var folder = CrowdedGame.Prepare(Path.Combine(Path.GetTempPath(), "cobbleton-bench-crowded"));
        var run = new LogicRun(folder, minutes);
        run.Run();
        Report.Logic(run, minutes);
        return 0;
    }

    private static int PlayToTenSeats(string folder)
    {
        using var host = new HeadlessHost(seed: 7, dataFolder: folder);
        host.BootGame(typeof(Game.Core.Startup.MainApp).Assembly);
        var bot = new PlayerBot(host, _ => { });
        bot.PlayUntil(Milestone.TenSeats, 3600);
        host.RunSeconds(2);
        host.World.Quit();
        return host.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>The published Linux build, found from the repository root above this program.</summary>
    private static string DefaultProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cobbleton.sln")))
                return Path.Combine(dir.FullName, "out", "publish", "linux-x64", "Cobbleton");
        throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
