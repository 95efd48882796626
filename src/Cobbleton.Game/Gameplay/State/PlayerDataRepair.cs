using System.Globalization;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.Seats;

namespace Cobbleton.Game.Gameplay.State;

/// <summary>
/// Mends a stored gameplay document that the game could not show as it stands: empty entries, places, cells,
/// belt containers and looks that do not exist, seats out of order or missing, and, when the products are known,
/// items and orders of products the game does not have. Whatever is whole is kept; each mend is named so the caller
/// can log it and keep the text it came from.
/// </summary>
public static class PlayerDataRepair
{
    public static List<string> Repair(PlayerData data, ProductsConfigData? products = null)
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
            if (products is not null)
                RepairProducts(location, cafe, products, mended);
            FreeIdleSeats(location, cafe, mended);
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
        if (cafe.clients.Count > ClientsManager.ClientsCount)
        {
            mended.Add($"{location}: {Number(cafe.clients.Count)} seat records for {Number(ClientsManager.ClientsCount)} seats");
            cafe.clients.RemoveRange(ClientsManager.ClientsCount, cafe.clients.Count - ClientsManager.ClientsCount);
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
        // The list is made whole at the first start; a short one leaves seats that can be neither bought nor served.
        if (cafe.clients.Count is > 0 and < ClientsManager.ClientsCount)
        {
            mended.Add($"{location}: only {Number(cafe.clients.Count)} of {Number(ClientsManager.ClientsCount)} seat records");
            for (var seat = cafe.clients.Count; seat < ClientsManager.ClientsCount; seat++)
                cafe.clients.Add(new ClientData { clientId = seat, clientStatus = ClientStatus.Sleep });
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

    /// <summary>
    /// An item, a plate or an order of a product the game does not have can be neither merged, sent nor served: the
    /// item goes, the plate rides empty and the order item is dropped.
    /// </summary>
    private static void RepairProducts(LocationType location, CafeData cafe, ProductsConfigData products, List<string> mended)
    {
        var known = (products.products ?? new()).Select(p => p.productId).ToHashSet();
        var generators = (products._foodGenerators ?? new()).Select(g => g.foodGeneratorId).ToHashSet();
        cafe._productDatas?.RemoveAll(item =>
        {
            var kind = item.mergedItemType == MergedItemType.FoodGenerator ? generators : known;
            if (kind.Contains(item.foodId))
                return false;
            mended.Add($"{location}: board cell {Number(item.cellId)} held unknown product {Number(item.foodId)}");
            return true;
        });
        foreach (var (id, container) in cafe.onConveyorProducts)
            if (container.conveyorStatus == ConveyorStatus.Food && !known.Contains(container.productId))
            {
                mended.Add($"{location}: belt container {Number(id)} carried unknown product {Number(container.productId)}");
                container.conveyorStatus = ConveyorStatus.Empty;
            }
        foreach (var client in cafe.clients)
            if (client.ordersData is { } orders && orders.FirstOrDefault(o => !known.Contains(o.productId)) is { } unknown)
            {
                mended.Add($"{location}: seat {Number(client.clientId)} ordered unknown product {Number(unknown.productId)}");
                client.ordersData = orders.Where(o => known.Contains(o.productId)).ToArray();
            }
    }

    // A client closes its visit on the delivery that finishes its order; one under way with nothing left to
    // deliver would hold its seat for good.
    private static void FreeIdleSeats(LocationType location, CafeData cafe, List<string> mended)
    {
        foreach (var client in cafe.clients)
            if (client.clientStatus is ClientStatus.Coming or ClientStatus.Waiting && !(client.ordersData?.Any(o => !o.finished) ?? false))
            {
                mended.Add($"{location}: seat {Number(client.clientId)} waited with nothing left to serve");
                client.clientStatus = ClientStatus.Sleep;
                client.ordersData = null;
            }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
