using System.Diagnostics;

namespace Cobbleton.Benchmark;

/// <summary>
/// The real program against a bare SDL window, both on the current display: time to the first frame (for the
/// game, to its loading page and to the map, read from its log), CPU milliseconds a frame at 60 frames a second,
/// resident memory, and the game's CPU use while minimised, once the pause has settled.
/// </summary>
internal static class WindowRun
{
    private const double MinimisedSettleSeconds = 2;
    private const double MinimisedSeconds = 15;

    public static int Compare(string program, double seconds)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            throw new InvalidOperationException("no DISPLAY: start a virtual display first");
        if (!File.Exists(program))
            throw new InvalidOperationException($"no program at {program}: run tools/publish.sh first");
        var rows = new List<string[]> { new[] { "", "first frame s", "map s", "CPU ms/frame", "resident MB", "minimised CPU %" } };
        rows.Add(Baseline(seconds));
        rows.Add(Game(program, seconds));
        foreach (var row in rows)
            Console.WriteLine($"{row[0],-16} {row[1],14} {row[2],6} {row[3],13} {row[4],12} {row[5],16}");
        return 0;
    }

    private static string[] Baseline(double seconds)
    {
        var start = CrowdedGame.SelfStart("sprites", (seconds + 5).ToString("0"));
        using var watched = new Watched(start);
        var first = watched.WaitForLine("first frame", 30);
        var (cpu, memory) = Steady(watched.Process, seconds);
        return new[] { "250 SDL sprites", $"{first:0.00}", "-", $"{cpu:0.00}", $"{memory:0}", "-" };
    }

    private static string[] Game(string program, double seconds)
    {
        var data = Path.Combine(Path.GetTempPath(), "cobbleton-bench-window");
        var crowded = Path.Combine(Path.GetTempPath(), "cobbleton-bench-crowded");
        if (!Directory.Exists(crowded))
            CrowdedGame.Prepare(crowded);
        Copy(crowded, data);
        var start = new ProcessStartInfo(program) { WorkingDirectory = Path.GetTempPath(), UseShellExecute = false };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        // The lines timed below are information, which the terminal shows only with --verbose.
        start.ArgumentList.Add("--verbose");
        using var watched = new Watched(start);
        // The game's first frame is its loading page.
        var loading = watched.WaitForLine("Window: first frame shown", 60);
        var map = watched.WaitForLine("> MainPageState", 60);
        var (cpu, memory) = Steady(watched.Process, seconds);
        Run("xdotool", $"search --pid {watched.Process.Id} --name ^Cobbleton$ windowminimize");
        watched.WaitForLine("Window: minimised", 10);
        // The pause itself (the last frame, the game saving as it is put away) is not what minimised costs.
        Thread.Sleep(TimeSpan.FromSeconds(MinimisedSettleSeconds));
        var before = ProcessProbe.CpuSeconds(watched.Process.Id);
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(MinimisedSeconds));
        var minimised = (ProcessProbe.CpuSeconds(watched.Process.Id) - before) / clock.Elapsed.TotalSeconds * 100;
        return new[] { "the game (map)", $"{loading:0.00}", $"{map:0.00}", $"{cpu:0.00}", $"{memory:0}", $"{minimised:0.0}" };
    }

    /// <summary>CPU milliseconds a frame (at 60 frames a second) and resident memory, after a few seconds to settle.</summary>
    private static (double Cpu, double Memory) Steady(Process process, double seconds)
    {
        Thread.Sleep(3000);
        var before = ProcessProbe.CpuSeconds(process.Id);
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var cpu = (ProcessProbe.CpuSeconds(process.Id) - before) * 1000 / (clock.Elapsed.TotalSeconds * 60);
        return (cpu, ProcessProbe.ResidentMegabytes(process.Id));
    }

    private static void Run(string file, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(file, arguments) { UseShellExecute = false })!;
        process.WaitForExit();
    }

    private static void Copy(string from, string to)
    {
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
