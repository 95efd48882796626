using System.Globalization;
using Cobbleton.Game.Tests.Flow;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Abuse;

/// <summary>
/// A game in progress whose save was damaged or written by hand in each way that once left a seat dead or the
/// game's time or its energy standing still. The first start may report the damage in one error and no more; the
/// bot then buys every seat and serves a client at each of the ten, and the next start finds nothing left to mend.
/// </summary>
[Collection(GameProcessCollections.DamagedSavePlay)]
public sealed class DamagedSavePlayTests(PlayedGameFixture played) : IClassFixture<PlayedGameFixture>
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(4);

    /// <summary>Each damage, done to a copy of the played folder.</summary>
    private static readonly (string Name, Action<string> Damage)[] Cases =
    {
        ("a stored time a day ahead of the clock, as a fast clock leaves it", folder =>
        {
            var ahead = MachineClock(folder).AddDays(1);
            SetText(folder, "LocalDateTime", ahead.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture));
            SetText(folder, "LocalDateTimeMachine", ahead.ToString("o", CultureInfo.InvariantCulture));
        }),
        ("a stored time in the year 9999", folder => SetText(folder, "LocalDateTime", "12/31/9999 23:59:50")),
        ("a cooldown and an energy clock ending in the year 9999", folder => ChangePlayer(folder, (player, cafe) =>
        {
            player["startRestoreTime"] = "9999-12-31T23:59:50";
            player["energyFinishTime"] = "9999-12-31T23:59:59";
            player["isTimerEnergyActive"] = true;
            var generator = cafe["_productDatas"]!.First(r => (int)r["mergedItemType"]! == 1);
            generator["finishedTime"] = "9999-12-31T23:59:50";
            generator["isTimerActive"] = true;
        })),
        ("the energy set to 0 by hand while the energy clock was stopped", folder =>
        {
            Change(folder, root => root["int"]!["Energy"] = 0);
            ChangePlayer(folder, (player, _) => player["isTimerEnergyActive"] = false);
        }),
        ("three seat records", folder => ChangePlayer(folder, (_, cafe) => ((JArray)cafe["clients"]!).Skip(3).ToList().ForEach(c => c.Remove()))),
        ("an unreadable document while four seats are counted", folder =>
        {
            SetText(folder, "player", "not a document");
            Change(folder, root => root["int"]!["SeatsStorageData"] = 4);
        }),
        ("product 99 in an order, on the board and on the belt", folder => ChangePlayer(folder, (_, cafe) =>
        {
            cafe["clients"]![0]!["ordersData"]![0]!["productId"] = 99;
            cafe["clients"]![1]!["ordersData"] = JArray.Parse("[{\"productId\":99,\"price\":5,\"finished\":false}]");
            cafe["_productDatas"]!.First(r => (int)r["mergedItemType"]! == 0)["foodId"] = 99;
            cafe["onConveyorProducts"]!["9"] = JObject.Parse("{\"dollarsCount\":0,\"productId\":99,\"conveyorStatus\":2}");
        })),
        ("a remote clients record that gives only the energy period", folder =>
        {
            var remote = Path.Combine(folder, "remote.json");
            File.WriteAllText(remote, "{\"ClientsConfig\":{\"energyRestoreSeconds\":5}}");
            File.WriteAllText(Path.Combine(folder, "settings.json"), JsonConvert.SerializeObject(new { RemoteConfigAddress = remote }));
        }),
    };

    [Fact]
    public void On_each_damaged_save_the_bot_buys_every_seat_and_serves_at_each_and_the_next_start_mends_nothing()
    {
        // Each case is two game processes of its own; they run side by side.
        var failures = Cases.AsParallel().WithDegreeOfParallelism(Cases.Length).Select(Play).Where(f => f is not null).ToList();

        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    /// <summary>Null when the case held, else what went wrong with the output that shows it.</summary>
    private string? Play((string Name, Action<string> Damage) @case)
    {
        var folder = played.Copy();
        @case.Damage(folder);

        var (firstExit, first) = GameRunnerProcess.Run(folder, "play", RunLimit, "--goal", "EverySeatServed", "--max-minutes", "120", "--boot-errors", "1");
        var errors = first.Split('\n').Count(l => l.StartsWith("logged error: ", StringComparison.Ordinal));
        if (!(firstExit == 0 || (firstExit == 2 && errors == 1)) || !first.Contains("goal EverySeatServed reached", StringComparison.Ordinal))
            return $"{@case.Name}: the first start (exit {firstExit}, {errors} errors):\n{Tail(first)}";

        var (nextExit, next) = GameRunnerProcess.Run(folder, "play", RunLimit, "--goal", "TenSeats", "--check");
        if (nextExit != 0 || !next.Contains("restored state agrees with the stored document", StringComparison.Ordinal))
            return $"{@case.Name}: the next start (exit {nextExit}):\n{Tail(next)}";
        return null;
    }

    private static string Tail(string output) => string.Join('\n', output.Split('\n').TakeLast(40));

    /// <summary>The machine's clock the next run starts from.</summary>
    private static DateTime MachineClock(string folder) =>
        DateTime.Parse(File.ReadAllText(Path.Combine(folder, "runner-clock.txt")), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToUniversalTime();

    private static void ChangePlayer(string folder, Action<JObject, JObject> change)
    {
        var player = JObject.Parse((string)Stored(folder)["text"]!["player"]!);
        change(player, (JObject)player["locations"]!["Cluckery"]!);
        SetText(folder, "player", player.ToString(Formatting.None));
    }

    private static void SetText(string folder, string key, string text) => Change(folder, root => root["text"]![key] = text);

    private static JObject Stored(string folder) => JObject.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));

    /// <summary>The same change to the file and to its backup, so that neither undoes it.</summary>
    private static void Change(string folder, Action<JObject> change)
    {
        foreach (var name in new[] { "preferences.json", "preferences.json.bak" })
        {
            var path = Path.Combine(folder, name);
            var root = JObject.Parse(File.ReadAllText(path));
            change(root);
            File.WriteAllText(path, root.ToString());
        }
    }
}
