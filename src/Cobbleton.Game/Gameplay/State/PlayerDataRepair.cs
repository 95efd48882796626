using System.Globalization;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.Seats;

namespace Cobbleton.Game.Gameplay.State;

/// <summary>
/// Mends a stored gameplay document that the game could not show as it stands: empty entries, places, cells,
/// belt containers and looks that do not exist, seats out of order. Whatever is whole is kept; each mend is named
/// so the caller can log it and keep the text it came from.
/// </summary>
public static class PlayerDataRepair
{
    public static List<string> Repair(PlayerData data)
    {
        var mended = new List<string>();
        if (!Enum.IsDefined(data.currentLocation))
        {
            mended.Add($"current place {Number((int)data.currentLocation)} is unknown");
            data.currentLocation = LocationType.Cluckery;
        }
        if (!Enum.IsDefined(data.nextLocation))
        {
            mended.Add($"next place {Number((int)data.nextLocation)} is unknown");
            data.nextLocation = LocationType.Brewhaven;
        }
        if (data.locations is null)
            return mended;
        foreach (var (location, cafe) in data.locations.ToList())
        {
            if (!Enum.IsDefined(location) || cafe is null)
            {
                mended.Add($"place {Number((int)location)} is {(cafe is null ? "empty" : "unknown")}");
                data.locations.Remove(location);
                continue;
            }
            RepairCafe(location, cafe, mended);
        }
        return mended;
    }

    private static void RepairCafe(LocationType location, CafeData cafe, List<string> mended)
    {
        if (cafe.onConveyorProducts is null)
        {
            mended.Add($"{location}: the belt is empty");
            cafe.onConveyorProducts = new();
        }
        foreach (var (id, container) in cafe.onConveyorProducts.ToList())
            if (container is null || id is < 0 or >= GameConveyorPanel.maxCount)
            {
                mended.Add($"{location}: belt container {Number(id)} {(container is null ? "is empty" : "does not exist")}");
                cafe.onConveyorProducts.Remove(id);
            }

        if (cafe.clients is null)
        {
            mended.Add($"{location}: no seat records");
            cafe.clients = new();
        }
        for (var seat = 0; seat < cafe.clients.Count; seat++)
        {
            // Every seat on the floor looks for its record, so an empty one becomes a seat not yet bought.
            if (cafe.clients[seat] is null)
            {
                mended.Add($"{location}: seat {Number(seat)} is empty");
                cafe.clients[seat] = new ClientData { clientId = seat, clientStatus = ClientStatus.Sleep };
            }
            var client = cafe.clients[seat];
            // Seats are found by their number, which is their place in the list.
            if (client.clientId != seat)
            {
                mended.Add($"{location}: seat {Number(seat)} held client {Number(client.clientId)}");
                client.clientId = seat;
            }
            if (client.clientViewId is < 0 or >= CharacterPool.Looks)
            {
                mended.Add($"{location}: seat {Number(seat)} has look {Number(client.clientViewId)}");
                client.clientViewId = 0;
            }
            if (client.ordersData is not null && client.ordersData.Any(o => o is null))
            {
                mended.Add($"{location}: seat {Number(seat)} has empty order records");
                client.ordersData = client.ordersData.Where(o => o is not null).ToArray();
            }
        }

        if (cafe._productDatas is null)
            return;
        var taken = new HashSet<int>();
        cafe._productDatas.RemoveAll(item =>
        {
            if (item is null)
            {
                mended.Add($"{location}: an empty board record");
                return true;
            }
            var outside = item.cellId is < 0 or >= CellPanelController.CellsCount;
            if (outside || !taken.Add(item.cellId))
            {
                mended.Add($"{location}: board cell {Number(item.cellId)} {(outside ? "does not exist" : "is taken twice")}");
                return true;
            }
            return false;
        });
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
