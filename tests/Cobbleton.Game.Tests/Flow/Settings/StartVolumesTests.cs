namespace Cobbleton.Game.Tests.Flow.Settings;

/// <summary>The start sets the mixer groups from the stored switches, in a game process of its own.</summary>
[Collection(GameProcessCollections.Volumes)]
public sealed class StartVolumesTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "cobbleton-volumes-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void Music_switched_off_in_one_run_starts_silent_in_the_next()
    {
        foreach (var scenario in new[] { "first-start", "mute-music", "muted-start" })
        {
            var run = GameRunnerProcess.Run(_dataDir, scenario);
            Assert.True(run.ExitCode == 0, scenario + ": " + run.Output);
        }
    }
}
