using System.Diagnostics;
using System.Text;

namespace Cobbleton.Game.Tests.Flow;

/// <summary>Starts the headless game in a process of its own, as a player starts the game: fresh static state every time.</summary>
internal static class GameRunnerProcess
{
    /// <summary>The line a run prints when it has stopped where it was asked to, waiting to be killed.</summary>
    public const string HaltLine = "HALTED";

    public static (int ExitCode, string Output) Run(string dataDir, string scenario, TimeSpan? limit = null, params string[] arguments)
    {
        using var process = Start(dataDir, scenario, arguments, out var output);
        if (!process.WaitForExit(limit ?? TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, "timed out\n" + Text(output));
        }
        process.WaitForExit();
        return (process.ExitCode, Text(output));
    }

    /// <summary>Runs until the run halts itself, then kills it at once, as a crash or a power cut would; the output so far.</summary>
    public static string RunAndKill(string dataDir, string scenario, TimeSpan limit, params string[] arguments)
    {
        using var process = Start(dataDir, scenario, arguments, out var output);
        var deadline = DateTime.UtcNow + limit;
        while (!Text(output).Contains(HaltLine, StringComparison.Ordinal))
        {
            if (process.HasExited || DateTime.UtcNow > deadline)
            {
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
                process.WaitForExit();
                throw new InvalidOperationException($"the run did not halt (exit {(process.HasExited ? process.ExitCode : -1)}):\n{Text(output)}");
            }
            Thread.Sleep(20);
        }
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return Text(output);
    }

    private static Process Start(string dataDir, string scenario, string[] arguments, out StringBuilder output)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Cobbleton.GameRunner.exe" : "Cobbleton.GameRunner");
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        start.ArgumentList.Add("--scenario");
        start.ArgumentList.Add(scenario);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var lines = new StringBuilder();
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(lines, e.Data);
        process.ErrorDataReceived += (_, e) => Append(lines, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        output = lines;
        return process;
    }

    private static void Append(StringBuilder lines, string? line)
    {
        if (line is null)
            return;
        lock (lines)
            lines.AppendLine(line);
    }

    private static string Text(StringBuilder lines)
    {
        lock (lines)
            return lines.ToString();
    }
}
