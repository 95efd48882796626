using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Device;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Conveyor;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>The drop and the double tap of a food item.</summary>
public sealed partial class FoodPanelController
{
    /// <summary>Resolves a drop: trash, then a merge or swap with an item, a swap with a generator, a free cell, else back home.</summary>
    public async Task OnDragfingFinished()
    {
        if (_panel is not { } view || _productData is not { } record)
            return;
        view.SetSelected(true);
        if (_contacts.HasTrash)
        {
            if (!_trash.DeleteProduct(view))
                Reset();
            return;
        }
        if (_contacts.FirstFood(view) is { } other && other.productData is { } otherRecord && other.Cell is { } otherCell)
        {
            if (_mergeManager.IsProductCanBeMerged(ProductId, other.ProductId))
            {
                Vibration.Vibrate();
                var target = otherCell.Transform;
                Player.RemoveStorageData(Player.currentLocation, record);
                Player.RemoveStorageData(Player.currentLocation, otherRecord);
                Save();
                var product = ProductId;
                _mergeManager.ReturnPanel(view);
                _mergeManager.ReturnPanel(other);
                await _mergeManager.MergeProducts(product, target);
                return;
            }
            SwapWith(other.Transform, other.Reset, otherCell);
            return;
        }
        if (_contacts.FirstGenerator(view) is { } generator && generator.productData is not null && generator.Cell is { } generatorCell)
        {
            SwapWith(generator.Transform, generator.Reset, generatorCell);
            return;
        }
        if (_contacts.FirstFreeCell() is { } free)
        {
            view.Cell?.EnableBoxCollider();
            view.Transform.SetParent(free.Transform, keepWorldPosition: true);
            free.DisableBoxCollider();
            record.cellId = free.Id;
            Save();
        }
        Reset();
    }

    /// <summary>A quick second tap: an item that a seated client ordered leaves the board for the belt.</summary>
    public void DoubleClick()
    {
        Reset();
        if (_panel is not { } view || _productData is not { } record || !_clientsManager.IsProductIsReady(ProductId))
            return;
        // The belt is asked first: with no free container the item and its record stay on the board.
        var conveyor = Core.Startup.MainApp.Resolve<GameConveyorPanelController>();
        if (!conveyor.CanTakeItem(tutorialSend: !Player.isDrinkGeneratorMoneyGot))
        {
            Core.Startup.MainApp.Resolve<PanelNotEnoughSpaceController>().ShowNotEnoughPanel().Forget("No space notice");
            return;
        }
        Player.isDrinkGeneratorProductGot = true;
        view.SetHandActive(false);
        view.StopHandMoving();
        view.SetMovingHandActive(false);
        view.Cell?.EnableBoxCollider();
        Player.RemoveStorageData(Player.currentLocation, record);
        Save();
        conveyor.SetContainerObject(view).Forget("Send to belt");
    }

    /// <summary>The other item takes this item's cell and this one takes the other's; both cells stay occupied.</summary>
    private void SwapWith(Transform other, Action resetOther, CellPanel otherCell)
    {
        if (_panel is not { } view || _productData is not { } record || view.Cell is not { } ownCell)
            return;
        other.SetParent(ownCell.Transform, keepWorldPosition: true);
        resetOther();
        SetCellOf(other, ownCell.Id);
        view.Transform.SetParent(otherCell.Transform, keepWorldPosition: true);
        record.cellId = otherCell.Id;
        Save();
        Reset();
    }

    private static void SetCellOf(Transform item, int cellId)
    {
        if (item.GameObject.GetComponent<FoodPanel>()?.productData is { } food)
            food.cellId = cellId;
        else if (item.GameObject.GetComponent<FoodGeneratorPanel>()?.productData is { } generator)
            generator.cellId = cellId;
    }
}
