/*
 * Launches the game through GameRunnerProcess with a fresh temporary data folder, then reads the
 * session log left there once the run has ended.
 */
using Cobbleton.Game.Tests.Flow;

namespace Cobbleton.Game.Tests.Core.Logging;

[Collection(GameProcessCollections.SessionLog)]
public sealed class SessionLogLaunchTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("cobbleton-session-log-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void A_real_start_writes_the_session_log_into_the_data_folder()
    {
        var run = GameRunnerProcess.Run(_dataDir, "first-start");

        Assert.True(run.ExitCode == 0, run.Output);
        var log = File.ReadAllText(Path.Combine(_dataDir, "Log1.txt"));
        Assert.StartsWith("Start at: ", log);
        // More than three pieces means at least three line breaks, so a lone header fails.
        Assert.True(log.Split('\n').Length > 3, log);
    }
}
