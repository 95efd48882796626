using System.Globalization;
using Cobbleton.Engine.Preferences;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Testing;
using Newtonsoft.Json;

namespace Cobbleton.GameRunner.Bot;

/// <summary>
/// After a restart: the stored "player" text is in its exact stored form, and the board, the belt, the seats and
/// the counters on screen show what it holds.
/// </summary>
public sealed class StoredStateCheck(HeadlessHost host)
{
    private string? _storedAtBoot;

    /// <summary>Takes the stored text before the game has touched it.</summary>
    public void TakeStoredText() => _storedAtBoot = host.World.Get<PreferenceStore>().GetString("player");

    public void Verify(GameView view)
    {
        var problems = new List<string>();
        var stored = _storedAtBoot ?? "";
        var parsed = stored.Length > 0 ? JsonConvert.DeserializeObject<PlayerData>(stored) : null;
        // Compared before any lookup below adds records to the parsed copy.
        if (parsed is not null && JsonConvert.SerializeObject(parsed) != stored)
            problems.Add("the stored document is not in its exact stored form: " + stored);
        var player = view.Player;
        var location = player.GetLocationData(player.currentLocation);
        var atBoot = parsed?.GetLocationData(player.currentLocation);
        // A generator's cooldown may run out while the board loads; what lies where may not change.
        static string Placement(List<FoodStorageData>? items) => string.Join(" ", (items ?? new()).Select(r => $"{r.cellId}:{r.mergedItemType}:{r.foodId}").Order());
        if (atBoot is not null && Placement(atBoot._productDatas) != Placement(location._productDatas))
            problems.Add($"the board changed while it loaded: stored [{Placement(atBoot._productDatas)}], now [{Placement(location._productDatas)}]");

        var shown = view.Foods().Select(f => (f.Cell.Id, f.Food.Controller!.ProductId, Kind: MergedItemType.Food))
            .Concat(view.Generators().Select(g => (g.Cell.Id, g.Generator.Controller!.ProductId, Kind: MergedItemType.FoodGenerator)))
            .OrderBy(x => x.Id).ToList();
        var records = (location._productDatas ?? new()).Select(r => (Id: r.cellId, ProductId: r.foodId, Kind: r.mergedItemType)).OrderBy(x => x.Id).ToList();
        if (!shown.SequenceEqual(records))
            problems.Add($"board shows [{string.Join(" ", shown)}], stored [{string.Join(" ", records)}]");

        problems.AddRange(BeltProblems(view));

        var bought = location.clients.Count(c => c.isBought);
        if (location.clients.Count > 0 && bought != view.Seats)
            problems.Add($"{bought} seats bought in the document, {view.Seats} stored");
        for (var seat = 0; seat < location.clients.Count; seat++)
            if (location.clients[seat].isBought && host.FindActive($"GamePanel/Seats/Seat{seat}/Stool") is null)
                problems.Add($"seat {seat} is bought but not shown");

        // The energy clock started at the game's time of a spend; the game's time must not stand behind it now, as
        // it would if a start went back to an older stored time. A little slack covers the last second before a kill.
        var now = Game.Core.Time.AppTimeAdapter.UtcNow;
        if (player.isTimerEnergyActive && player.startRestoreTime.ToUniversalTime() > now.AddMinutes(1))
            problems.Add($"the game's time {now:O} stands behind the energy clock's start {player.startRestoreTime:O}");

        var money = host.FindActive("LevelPage/Top/Money/Count")?.GetComponent<Label>()?.Text;
        if (money != view.Dollars.ToString(CultureInfo.InvariantCulture))
            problems.Add($"the counter shows {money} dollars, {view.Dollars} stored");
        var energy = host.FindActive("LevelPage/Top/Energy/Bar/Count")?.GetComponent<Label>()?.Text;
        if (energy != $"{view.Energy} / 100")
            problems.Add($"the counter shows {energy} energy, {view.Energy} stored");
        if (problems.Count > 0)
            throw new InvalidOperationException("after the restart: " + string.Join("; ", problems));
    }

    /// <summary>Each container against its record; a plate being handed over at a seat disagrees for a moment.</summary>
    public static List<string> BeltProblems(GameView view)
    {
        var problems = new List<string>();
        var location = view.Player.GetLocationData(view.Player.currentLocation);
        if (view.Belt is { } belt)
            foreach (var container in belt.containers)
            {
                location.onConveyorProducts.TryGetValue(container.id, out var record);
                var status = record?.conveyorStatus ?? ConveyorStatus.Empty;
                var ok = status switch
                {
                    ConveyorStatus.Food => container.FoodPanel?.Controller?.ProductId == record!.productId,
                    ConveyorStatus.Dollars => container.DollarsOrderPanel is not null,
                    _ => container.IsEmpty,
                };
                if (!ok)
                    problems.Add($"container {container.id} does not show its stored {status} (it shows {(container.FoodPanel?.Controller is { } food ? "food " + food.ProductId : container.DollarsOrderPanel is not null ? "money" : "nothing")})");
            }
        return problems;
    }

    /// <summary>True once the board and the belt have laid out every stored item.</summary>
    public static bool Loaded(GameView view) =>
        view.OnLevel && view.Board is not null && CellPanelController.InitializedCellsCount >= CellPanelController.CellsCount && !CellPanelController.IsLoading &&
        view.Belt is { containers.Length: Game.Gameplay.Conveyor.GameConveyorPanel.maxCount } belt &&
        belt.containers.All(c => !view.Player.GetOnConveyorProducts(view.Player.currentLocation).TryGetValue(c.id, out var r) || r.conveyorStatus == ConveyorStatus.Empty || !c.IsEmpty);
}
