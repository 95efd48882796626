/*
 * Starts a separate process that keeps saving preferences into a temporary folder, kills it after
 * a random delay and loads what is left, thirty times over. lastCounter carries the newest loaded
 * state from round to round: the next victim must report going on from it, and the next load must
 * not fall behind it.
 */
using System.Diagnostics;
using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Preferences;
using Cobbleton.FlushVictim;

namespace Cobbleton.Engine.Tests.Preferences;

public sealed class PreferenceKillTests : IDisposable
{
    private const int Kills = 30;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_process_killed_over_and_over_while_it_saves_always_leaves_one_whole_earlier_state()
    {
        var random = new Random(20260314);
        var log = new LogStream();
        var lastCounter = -1;
        for (var kill = 0; kill < Kills; kill++)
        {
            using var victim = StartVictim();
            // Blocks until the victim has loaded and reports; null means its output closed first,
            // so its error stream is read for the reason.
            var firstLine = victim.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException("The victim ended before it started: " + victim.StandardError.ReadToEnd());
            // The victim goes on from what it loaded itself, which must be what this test loaded after the last kill.
            Assert.Equal($"started {lastCounter + 1}", firstLine);

            // Until a first state is on the disk, a busy machine could see every kill land before any write.
            if (lastCounter == -1)
                WaitForFirstWrite();
            Thread.Sleep(random.Next(0, 120));
            victim.Kill();
            // Kill does not wait for the process to end, and the folder must be still before it is
            // loaded.
            victim.WaitForExit();

            var (values, source) = new PreferenceFile(_folder.Path, log, () => DateTime.UnixEpoch).Load();
            // Finding nothing is accepted only until a state has been loaded once; lastCounter
            // stays -1, so the next victim must again say "started 0".
            if (source == PreferenceSource.None && lastCounter == -1)
                continue; // killed before its first write finished
            Assert.Equal(PreferenceSource.File, source);
            var counter = values[VictimState.CounterKey].Int;
            Assert.Null(VictimState.FirstMismatch(values, counter));
            // An equal counter is fine, as the kill may land before a newer save is complete.
            Assert.True(counter >= lastCounter, $"kill {kill}: the counter went back from {lastCounter} to {counter}");
            lastCounter = counter;
        }

        Assert.True(lastCounter > 0, "the victim never saved");
        Assert.DoesNotContain(_folder.Names(), name => name.Contains("damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// Polls every 10 ms and returns quietly after about 30 s; if nothing is ever saved, the check
    /// after the kill loop fails instead.
    /// </summary>
    private void WaitForFirstWrite()
    {
        var file = Path.Combine(_folder.Path, PreferenceFile.FileName);
        for (var waited = 0; waited < 30_000 && !File.Exists(file); waited += 10)
            Thread.Sleep(10);
    }

    private Process StartVictim()
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Cobbleton.FlushVictim.exe" : "Cobbleton.FlushVictim");
        // Output can be redirected only without the shell.
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(_folder.Path);
        return Process.Start(start) ?? throw new InvalidOperationException("Could not start " + program);
    }
}
