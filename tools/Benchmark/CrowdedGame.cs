using System.Diagnostics;
using Cobbleton.Game.Gameplay.State;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Benchmark;

/// <summary>
/// Makes the data folder of a crowded late game: the bot plays to ten seats in a child process (the game keeps
/// static state, so the measured run must be a fresh one), then the stored "player" document is filled up in
/// its exact stored form: every seat taken by a client with a three-item order, every belt container carrying
/// food, every free cell holding an item, and money enough to pour.
/// </summary>
internal static class CrowdedGame
{
    public const int Money = 5000;

    public static string Prepare(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var played = Stopwatch.StartNew();
        RunSelf("play-to-ten-seats", folder);
        Console.WriteLine($"the bot played to ten seats in {played.Elapsed.TotalSeconds:0} s");
        Fill(Path.Combine(folder, "preferences.json"));
        File.Delete(Path.Combine(folder, "preferences.json.bak"));
        return folder;
    }

    private static void Fill(string file)
    {
        var root = JObject.Parse(File.ReadAllText(file));
        var texts = (JObject)root["text"]!;
        var player = JsonConvert.DeserializeObject<PlayerData>((string)texts["player"]!)!;
        var cafe = player.GetLocationData(LocationType.Cluckery);
        var prices = cafe.clients.SelectMany(c => c.ordersData ?? Array.Empty<OrderData>())
            .GroupBy(o => o.productId).Select(g => g.First()).OrderBy(o => o.productId).ToArray();
        if (prices.Length == 0)
            throw new InvalidOperationException("the played game holds no orders to copy prices from");
        for (var seat = 0; seat < cafe.clients.Count; seat++)
        {
            var client = cafe.clients[seat];
            client.isBought = true;
            client.clientStatus = ClientStatus.Waiting;
            client.ordersData = Enumerable.Range(0, 3).Select(i => new OrderData(prices[(seat + i) % prices.Length]) { finished = false }).ToArray();
        }
        for (var container = 0; container < Game.Gameplay.Conveyor.GameConveyorPanel.maxCount; container++)
            cafe.onConveyorProducts[container] = new ConveyorData
            {
                conveyorStatus = ConveyorStatus.Food,
                productId = prices[container % prices.Length].productId,
                dollarsCount = prices[container % prices.Length].price,
            };
        // Pairs of the first products of each chain, so that a merge is always at hand.
        var taken = (cafe._productDatas ??= new()).Select(p => p.cellId).ToHashSet();
        int[] small = { 1, 1, 11, 11, 2, 2, 12, 12 };
        var next = 0;
        for (var cell = 0; cell < Game.Gameplay.Board.CellPanelController.CellsCount; cell++)
            if (taken.Add(cell))
                cafe._productDatas.Add(new FoodStorageData { mergedItemType = MergedItemType.Food, cellId = cell, foodId = small[next++ % small.Length] });
        player.isHomeButtonTutorShowed = true;
        texts["player"] = JsonConvert.SerializeObject(player);
        var ints = (JObject)root["int"]!;
        ints["SeatsStorageData"] = cafe.clients.Count;
        ints["Dollars"] = Money;
        ints["Energy"] = 100;
        File.WriteAllText(file, root.ToString(Formatting.None));
    }

    /// <summary>Runs this program again with other arguments and waits for it; its output goes to a log in the folder.</summary>
    public static void RunSelf(string mode, string folder)
    {
        var start = SelfStart(mode, folder);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        child.WaitForExit();
        File.WriteAllText(Path.Combine(Path.GetTempPath(), $"cobbleton-bench-{mode}.log"), output.Result + errors.Result);
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"'{mode}' failed ({child.ExitCode}): {errors.Result}{Tail(output.Result)}");
    }

    public static ProcessStartInfo SelfStart(params string[] args)
    {
        var path = Environment.ProcessPath!;
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        // Started through the shared host, the program's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet")
            start.ArgumentList.Add(typeof(CrowdedGame).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    private static string Tail(string text) => text.Length > 2000 ? text[^2000..] : text;
}
