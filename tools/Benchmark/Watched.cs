/*
 * Starts a child process and stamps its output lines with their arrival time, so that a caller can
 * wait for a line and learn when it came. The reader callbacks put lines from both streams into
 * one queue through Add, and WaitForLine takes them out on the caller's thread. Dispose stops the
 * child if it is still running.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cobbleton.Benchmark;

/// <summary>A started child process whose output lines are timed from its start; stopped with SIGTERM when disposed.</summary>
internal sealed class Watched : IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly BlockingCollection<(string Line, double Seconds)> _lines = new();

    public Watched(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        Process = new Process { StartInfo = start };
        Process.OutputDataReceived += (_, e) => Add(e.Data);
        Process.ErrorDataReceived += (_, e) => Add(e.Data);
        Process.Start();
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>Seconds from the start until a line containing <paramref name="text"/> appeared.</summary>
    public double WaitForLine(string text, double maxSeconds)
    {
        var deadline = _clock.Elapsed.TotalSeconds + maxSeconds;
        // Lines that do not match are taken and dropped, so texts must be awaited in the order
        // they appear. The result is the line's arrival time, even if it was queued before this
        // call.
        while (_lines.TryTake(out var entry, TimeSpan.FromSeconds(Math.Max(0, deadline - _clock.Elapsed.TotalSeconds))))
            if (entry.Line.Contains(text, StringComparison.Ordinal))
                return entry.Seconds;
        throw new TimeoutException($"'{text}' did not appear within {maxSeconds} s");
    }

    private void Add(string? line)
    {
        if (line is not null)
            _lines.Add((line, _clock.Elapsed.TotalSeconds));
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            using (var term = Process.Start("kill", $"-TERM {Process.Id}"))
                term.WaitForExit();
            // A child still running 20 seconds after SIGTERM is killed outright.
            if (!Process.WaitForExit(20000))
                Process.Kill();
        }
        Process.Dispose();
    }
}
