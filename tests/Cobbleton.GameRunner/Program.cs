using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner;

/// <summary>
/// Plays the game headless in its own process, so every run starts with fresh static state, as a real launch
/// does: boots it over a data folder, runs one scenario by the pointer alone, and exits 0 only when the scenario
/// held and nothing was logged as an error.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (Argument(args, "--data-dir") is not { } dataDir)
        {
            Console.Error.WriteLine("usage: Cobbleton.GameRunner --data-dir DIR [--scenario play|level|monkey|first-start|second-start|mute-music|muted-start] [scenario options]");
            return 2;
        }
        var scenarioName = Argument(args, "--scenario") ?? "play";
        Directory.CreateDirectory(dataDir);
        // --culture runs the whole game as a player with that regional format would, on every thread.
        if (Argument(args, "--culture") is { } culture)
        {
            var chosen = CultureInfo.GetCultureInfo(culture);
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = chosen;
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = chosen;
        }
        // A run starts where the previous run on this folder left the wall clock, as a real restart would.
        using var host = new HeadlessHost(seed: Seed(args), dataFolder: dataDir, startUtc: RunnerClock.Read(dataDir));
        host.World.Log.Received += e => Console.Out.WriteLine($"{e.Level}: {e.Message}");
        try
        {
            host.BootGame(typeof(Game.Core.Startup.MainApp).Assembly);
            Scenarios.Run(scenarioName, host, args);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"scenario '{scenarioName}' failed: {e}");
            return 1;
        }
        host.World.Quit();
        foreach (var error in host.Errors)
            Console.Error.WriteLine($"logged error: {error.Message}");
        if (host.Errors.Count > 0)
            return 2;
        Console.Out.WriteLine($"scenario '{scenarioName}' passed");
        return 0;
    }

    private static int Seed(string[] args) => int.Parse(Argument(args, "--seed") ?? "7", CultureInfo.InvariantCulture);

    public static string? Argument(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
