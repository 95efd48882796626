using Cobbleton.Game.Gameplay.State;
using Cobbleton.GameRunner.Bot;

namespace Cobbleton.GameRunner.Monkey;

/// <summary>
/// Watches the level while it shows: never two records on one cell, every record with its view and every view
/// with its record (a flight may keep them apart for a moment), and no client stuck coming or going.
/// </summary>
internal sealed class BoardWatch(GameView view, Action<string> fault)
{
    /// <summary>Longer than any flight of an item between the board and the belt.</summary>
    private const double MismatchSeconds = 3;

    /// <summary>A walk in or out takes seconds; a client still under way after this is a dead seat.</summary>
    private const double StuckSeconds = 60;

    private readonly Dictionary<int, (ClientStatus Status, double Since)> _clients = new();
    private double? _mismatchSince;
    private string _mismatch = "";

    public void Check(double now)
    {
        if (!StoredStateCheck.Loaded(view))
        {
            _clients.Clear();
            _mismatchSince = null;
            return;
        }
        var records = view.Player.GetLocationData(view.Player.currentLocation)._productDatas ?? new();
        foreach (var cell in records.GroupBy(r => r.cellId).Where(g => g.Count() > 1))
            fault($"cell {cell.Key} holds {cell.Count()} records: {string.Join(" ", cell.Select(r => $"{r.mergedItemType}:{r.foodId}"))}");
        CheckViews(records, now);
        CheckClients(now);
    }

    private void CheckViews(List<FoodStorageData> records, double now)
    {
        var shown = view.Foods().Select(f => $"{f.Cell.Id}:{f.Food.Controller!.ProductId}")
            .Concat(view.Generators().Where(g => g.Generator.Controller is not null).Select(g => $"{g.Cell.Id}:{g.Generator.Controller!.ProductId}"))
            .Order().ToList();
        var stored = records.Select(r => $"{r.cellId}:{r.foodId}").Order().ToList();
        if (shown.SequenceEqual(stored))
        {
            _mismatchSince = null;
            return;
        }
        var mismatch = $"board shows [{string.Join(" ", shown)}], stored [{string.Join(" ", stored)}]";
        if (_mismatchSince is null || mismatch != _mismatch)
        {
            _mismatchSince = now;
            _mismatch = mismatch;
        }
        else if (now - _mismatchSince > MismatchSeconds)
            fault($"for {MismatchSeconds} s the {mismatch}");
    }

    private void CheckClients(double now)
    {
        foreach (var client in view.Player.GetClients(view.Player.currentLocation))
        {
            if (!client.isBought)
                continue;
            var moving = client.clientStatus is ClientStatus.Coming or ClientStatus.Exiting;
            if (!_clients.TryGetValue(client.clientId, out var seen) || seen.Status != client.clientStatus)
                _clients[client.clientId] = (client.clientStatus, now);
            else if (moving && now - seen.Since > StuckSeconds)
            {
                fault($"client {client.clientId} has stayed {client.clientStatus} for {StuckSeconds} s");
                _clients[client.clientId] = (client.clientStatus, now);
            }
        }
    }
}
