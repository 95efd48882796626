using Cobbleton.Game.Tests.Flow;
using Xunit;

namespace Cobbleton.Game.Tests.Bot;

/// <summary>
/// The bot, killed at every step of the tutorial and in the middle of animations, always starts again on what was
/// stored and goes on.
/// </summary>
[Collection(GameProcessCollections.BotRestarts)]
public sealed class BotRestartTests : IDisposable
{
    private const string Agrees = "restored state agrees with the stored document";
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(4);
    private readonly BotDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killed_at_every_step_of_the_tutorial_and_in_mid_animation_the_bot_starts_again_on_what_was_stored_and_finishes()
    {
        // The first two steps end before the level is ever shown, so only later restarts have a board to check.
        var steps = new[] { "Map", "Overlay", "FirstMergeOf8", "SecondMergeOf8", "MergeOf10", "GeneratorUsed", "DoubleTap", "FirstMoney", "SecondSeat" };
        for (var i = 0; i < steps.Length; i++)
        {
            var output = GameRunnerProcess.RunAndKill(_folder.Path, "play", RunLimit, "--goal", "BeltOrders", "--stop-at", steps[i], "--check");
            Assert.Contains($"milestone {steps[i]} at", output);
            if (i >= 2)
                Assert.Contains(Agrees, output);
        }
        // Mid-animation: a frame or two after an action (a merge, a flight to the belt, a pick-up, a purchase).
        foreach (var actions in new[] { 3, 5, 8, 13, 21 })
            Assert.Contains(Agrees, GameRunnerProcess.RunAndKill(_folder.Path, "play", RunLimit, "--goal", "TenSeats", "--stop-after-actions", actions.ToString(System.Globalization.CultureInfo.InvariantCulture), "--check"));

        var (exitCode, last) = GameRunnerProcess.Run(_folder.Path, "play", RunLimit, "--goal", "TenSeats", "--max-minutes", "60", "--check");
        Assert.True(exitCode == 0, last);
        Assert.Contains(Agrees, last);
        Assert.Contains("goal TenSeats reached", last);
    }
}
