using System.Diagnostics;

namespace Cobbleton.Game.Tests.Flow;

/// <summary>Starts the headless game in a process of its own, as a player starts the game: fresh static state every time.</summary>
internal static class GameRunnerProcess
{
    public static (int ExitCode, string Output) Run(string dataDir, string scenario, TimeSpan? limit = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Cobbleton.GameRunner.exe" : "Cobbleton.GameRunner");
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        start.ArgumentList.Add("--scenario");
        start.ArgumentList.Add(scenario);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit ?? TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + output.Result + errors.Result);
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
