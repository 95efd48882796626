using Cobbleton.Game.Tests.Flow;

namespace Cobbleton.Game.Tests.Gameplay.Map;

/// <summary>The shipped map, played in a process of its own: the shoppers wander the plaza while the player looks.</summary>
public sealed class ShoppersTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "cobbleton-shoppers-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void After_a_minute_on_the_map_every_shopper_has_walked_several_times_and_never_left_the_walkway()
    {
        var run = GameRunnerProcess.Run(_dataDir, "map-idle");
        Assert.True(run.ExitCode == 0, run.Output);
    }
}
