/*
 * Launches the game twice in separate processes over one data folder, so the second start finds
 * what the first one saved; a failed run shows its output.
 */
namespace Cobbleton.Game.Tests.Flow;

[Collection(GameProcessCollections.Launch)]
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// Only a name at this point, hence the existence check before deletion.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "cobbleton-launch-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void The_first_start_asks_for_consent_and_the_second_goes_straight_to_the_main_page()
    {
        var first = GameRunnerProcess.Run(_dataDir, "first-start");
        Assert.True(first.ExitCode == 0, first.Output);
        var second = GameRunnerProcess.Run(_dataDir, "second-start");
        Assert.True(second.ExitCode == 0, second.Output);
    }
}
