using System.Globalization;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner;

/// <summary>
/// The wall clock of a headless run, kept in the data folder, so that a run started after a killed one goes on
/// from the time the game last saw rather than from a fixed date long before it.
/// </summary>
internal static class RunnerClock
{
    private const string FileName = "runner-clock.txt";

    public static DateTime? Read(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        return File.Exists(path) && DateTime.TryParse(File.ReadAllText(path), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var last)
            ? last.AddSeconds(1)
            : null;
    }

    public static void Write(HeadlessHost host) =>
        File.WriteAllText(Path.Combine(host.World.Host.DataFolder, FileName), host.Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
}
