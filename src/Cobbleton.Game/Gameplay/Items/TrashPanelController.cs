using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>Throws food items away, except generator parts and anything while the tutorial still needs its items.</summary>
public sealed class TrashPanelController(MergeManager mergeManager, PlayerDataStorageDataField player, IStorageDataService storage) : PanelController<TrashPanel>
{
    /// <summary>True when the item's record is gone and its view is back in the pool; false leaves everything in place.</summary>
    public bool DeleteProduct(FoodPanel item)
    {
        var data = player.Value;
        // The tutorial guides the player through the very items on the board; losing one would leave it waiting for good.
        if (!data.isDrinkGeneratorProductGot || !mergeManager.CanBeDeleted(item.ProductId) || item.productData is not { } record)
            return false;
        data.RemoveStorageData(data.currentLocation, record);
        storage.Save(player);
        _panel?.PlayAnimation();
        mergeManager.ReturnPanel(item);
        return true;
    }
}
