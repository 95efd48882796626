using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>Places a generator's product on the nearest free cell and flies it there from the generator.</summary>
public sealed class FoodGeneratorManager(
    PanelNotEnoughSpaceController notEnoughSpace,
    PlayerDataStorageDataField player,
    IStorageDataService storage,
    GamePanelController gamePanel,
    MergeManager mergeManager,
    ClientsManager clientsManager)
{
    public const float ArriveDistance = ItemFlight.ArrivalDistance;

    public float initialMoveSpeed = 20f;
    public float accelerationRate = 2f;
    public float decelerationRate = 0.1f;

    /// <summary>From the moment a free cell is found until the produced item has landed.</summary>
    public bool IsBusy { get; private set; }

    public Task<bool> UseGenerator(FoodGeneratorPanel view, int product)
    {
        if (view.Cell is not { } start || gamePanel.GetAdjacentFreeCellIds(start) is not { } free)
        {
            notEnoughSpace.ShowNotEnoughPanel().Forget("No-space notice");
            return Task.FromResult(false);
        }
        IsBusy = true;
        if (product == TutorialProducts.Drink)
            player.Value.isDrinkGeneratorUsed = true;
        storage.Save(player);
        Move(free, product, start).Forget("Produced item flight");
        return Task.FromResult(true);
    }

    private async Task Move(CellPanel free, int product, CellPanel start)
    {
        try
        {
            // The item is recorded on its cell before it flies, so the cell is taken from this moment on.
            var item = await mergeManager.LoadNewFoodPanelAsync(product, free.Transform, withReset: false);
            clientsManager.BlockOtherProducts(fromStorage: false);
            item.IsFlying = true;
            item.StopHandMoving();
            item.SetMovingHandActive(false);
            free.DisableBoxCollider();
            item.DisableBoxCollider();
            item.Transform.Position = start.Transform.Position;
            item.Transform.SetParent(free.Transform, keepWorldPosition: true);
            await MoveObjectAsync(item.Transform, free.Transform);
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.LocalScale = Vector3.One;
            item.IsFlying = false;
            item.SetProductReady();
            item.EnableBoxCollider();
            if (!player.Value.isDrinkGeneratorProductGot)
            {
                // During the tutorial the new item points at itself: it is the one to tap twice.
                await TaskUtils.WaitForSeconds(0.1f);
                item.SetHandActive(true);
            }
        }
        finally
        {
            IsBusy = false;
        }
    }

    /// <summary>Accelerates toward the target once a frame and snaps onto it within one unit.</summary>
    public async Task MoveObjectAsync(Transform item, Transform target)
    {
        Log.Info("Object has reached the target!");
        var speed = initialMoveSpeed;
        while (!ItemFlight.IsThere(item, target))
        {
            var (next, arrives) = ItemFlight.Step(item.Position, target.Position, ref speed, accelerationRate, decelerationRate, World.Current.Time);
            if (arrives)
            {
                item.Position = target.Position;
                break;
            }
            item.Position = next;
            await TaskUtils.NextFrame();
        }
        Log.Info("Object has reached the target!");
    }
}
