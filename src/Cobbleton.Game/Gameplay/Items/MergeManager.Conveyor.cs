/*
 * Looks up a conveyor container's entry by id in the player's dictionary for the current location,
 * updates or creates it, and saves the player data at once.
 */
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>The records of the conveyor containers of the current food place.</summary>
public sealed partial class MergeManager
{
    public void SetFoodPanelOnConveyor(int id, int productId)
    {
        var containers = Containers;
        if (containers.TryGetValue(id, out var record))
        {
            // Only the product and the status change, so a dollarsCount from an earlier use stays
            // in the entry.
            record.productId = productId;
            record.conveyorStatus = ConveyorStatus.Food;
        }
        else
            containers[id] = new ConveyorData { productId = productId, conveyorStatus = ConveyorStatus.Food };
        Save();
    }

    public void SetDollarsPanelOnConveyor(int id, int amount)
    {
        var containers = Containers;
        if (containers.TryGetValue(id, out var record))
        {
            record.dollarsCount = amount;
            record.conveyorStatus = ConveyorStatus.Dollars;
        }
        else
            containers[id] = new ConveyorData { dollarsCount = amount, conveyorStatus = ConveyorStatus.Dollars };
        Save();
    }

    public void RemoveProductFromConveyor(int id)
    {
        // An id with no entry has nothing to clear, so nothing is saved.
        if (!Containers.TryGetValue(id, out var record))
            return;
        // The entry keeps its old productId and dollarsCount; the status alone marks the container
        // empty.
        record.conveyorStatus = ConveyorStatus.Empty;
        Save();
    }

    private Dictionary<int, ConveyorData> Containers => Player.GetOnConveyorProducts(Player.currentLocation);
}
