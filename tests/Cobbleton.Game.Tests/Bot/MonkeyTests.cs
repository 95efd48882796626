using System.Globalization;
using System.Text.RegularExpressions;
using Cobbleton.Game.Tests.Flow;
using Xunit;
using Xunit.Abstractions;

namespace Cobbleton.Game.Tests.Bot;

/// <summary>
/// A monkey plays the shipped game with random gestures, focus changes and clock jumps, killed at random frames
/// and started again over the same data: every restart shows what was stored, no error is logged, money and
/// energy move only by the rules, no seat stays dead, and the purposeful bot goes on from wherever it was left.
/// The short chain runs always; COBBLETON_LONG_MONKEY=1 runs the long one.
/// </summary>
[Collection(GameProcessCollections.Monkey)]
public sealed partial class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    private const string Agrees = "restored state agrees with the stored document";
    private const string WentOn = "the bot went on from there";
    /// <summary>The frame the headless runner steps by: a run halted at frame n has played n of them.</summary>
    private const double FrameSeconds = 1.0 / 60;
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(4);
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "cobbleton-monkey-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void Killed_at_random_frames_the_monkey_never_breaks_a_rule_and_the_bot_goes_on() => Chain(seed: 1000, restarts: 8, finishEvery: 4, finishActions: 200);

    [Fact]
    public void The_long_monkey_run_holds_over_a_thousand_restarts_and_a_day_of_game_time()
    {
        if (Environment.GetEnvironmentVariable("COBBLETON_LONG_MONKEY") != "1")
            return;
        // Eight chains side by side, each on its own data folder, so that a thousand restarts take minutes, not hours.
        const int Chains = 8;
        var started = DateTime.UtcNow;
        var results = new ChainResult[Chains];
        Parallel.For(0, Chains, chain =>
        {
            using var tests = new MonkeyTests(output);
            results[chain] = tests.Chain(seed: 5000 + 1000 * chain, restarts: 1000 / Chains, finishEvery: 25, finishActions: 3500, minimumPlayedHours: 24.0 / Chains);
        });
        output.WriteLine(FormattableString.Invariant(
            $"long monkey: {results.Sum(r => r.Restarts)} restarts in {Chains} chains, {results.Sum(r => r.PlayedHours):0.0} game hours played frame by frame, {results.Sum(r => r.ClockHours):0.0} hours on the game's clock with its jumps, {(DateTime.UtcNow - started).TotalMinutes:0.0} min real time"));
        Assert.True(results.Sum(r => r.PlayedHours) >= 24, "a day of frames");
    }

    /// <summary>What one chain did: restarts, game time played frame by frame, and the game clock's whole span.</summary>
    private readonly record struct ChainResult(int Restarts, double PlayedHours, double ClockHours);

    /// <summary>
    /// The bot plays past the first seat, then each run of the monkey (seed, seed + 1, ...) is killed at a frame
    /// drawn from the seed, except every <paramref name="finishEvery"/>th, which makes <paramref name="finishActions"/>
    /// gestures, ends and lets the bot go on. The chain goes on past its restarts until it has played long enough.
    /// </summary>
    private ChainResult Chain(int seed, int restarts, int finishEvery, int finishActions, double minimumPlayedHours = 0)
    {
        var (warmExit, warm) = GameRunnerProcess.Run(_dataDir, "play", RunLimit, "--goal", "SecondSeat");
        Assert.True(warmExit == 0, warm);
        var firstClock = Clock();
        var dice = new Random(seed);
        var playedSeconds = 0.0;
        for (var i = 1; ; i++)
        {
            var runSeed = (seed + i).ToString(CultureInfo.InvariantCulture);
            if (i % finishEvery == 0 || i == restarts)
            {
                var (exitCode, last) = GameRunnerProcess.Run(_dataDir, "monkey", RunLimit, "--seed", runSeed, "--actions", finishActions.ToString(CultureInfo.InvariantCulture), "--check");
                Assert.True(exitCode == 0, $"monkey seed {runSeed} (restart {i}):\n{last}");
                playedSeconds += double.Parse(Played().Match(last).Groups[1].Value, CultureInfo.InvariantCulture);
                Assert.Contains(Agrees, last);
                Assert.Contains(WentOn, last);
            }
            else
            {
                var halt = dice.Next(30, 4000);
                var frame = halt.ToString(CultureInfo.InvariantCulture);
                var killed = "";
                try
                {
                    killed = GameRunnerProcess.RunAndKill(_dataDir, "monkey", RunLimit, "--seed", runSeed, "--actions", "100000", "--halt-at-frame", frame, "--check");
                }
                catch (InvalidOperationException e)
                {
                    killed = e.Message;
                }
                Assert.True(killed.Contains(Agrees, StringComparison.Ordinal), $"monkey seed {runSeed} to halt at frame {frame} (restart {i}):\n{killed}");
                playedSeconds += halt * FrameSeconds;
            }
            if (i >= restarts && playedSeconds >= minimumPlayedHours * 3600)
                return new ChainResult(i, playedSeconds / 3600, Hours(firstClock));
        }
    }

    [GeneratedRegex(@"(\d+) s played")]
    private static partial Regex Played();

    private DateTime Clock() =>
        DateTime.Parse(File.ReadAllText(Path.Combine(_dataDir, "runner-clock.txt")), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    private double Hours(DateTime first) => (Clock() - first).TotalHours;
}
