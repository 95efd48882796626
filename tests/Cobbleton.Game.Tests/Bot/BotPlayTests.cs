using Cobbleton.Game.Tests.Flow;
using Xunit;

namespace Cobbleton.Game.Tests.Bot;

/// <summary>The bot plays the shipped game in a process of its own through the pointer alone, from the consent to the end.</summary>
[Collection(GameProcessCollections.BotPlay)]
public sealed class BotPlayTests : IDisposable
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(4);
    private readonly BotDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_bot_plays_from_the_consent_to_Brewhaven_without_an_error()
    {
        var (exitCode, output) = GameRunnerProcess.Run(_folder.Path, "play", RunLimit, "--goal", "Brewhaven", "--max-minutes", "150");

        Assert.True(exitCode == 0, output);
        foreach (var milestone in new[] { "Consent", "Map", "Overlay", "FirstMergeOf8", "SecondMergeOf8", "MergeOf10", "GeneratorUsed", "DoubleTap", "FirstMoney", "SecondSeat", "BeltOrders", "TenSeats", "Home", "Pour", "Brewhaven" })
            Assert.Contains($"milestone {milestone} at", output);
    }
}
