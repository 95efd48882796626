using Cobbleton.Engine.Scheduling;
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Items;

namespace Cobbleton.Game.Gameplay.Conveyor;

/// <summary>Sending a double-tapped item: a flight into a random free container, or to the tutorial money root.</summary>
public sealed partial class GameConveyorPanel
{
    public const float ArrivalDistance = ItemFlight.ArrivalDistance;
    public const float RidingScale = 1.3f;

    /// <summary>The marks of an item riding the belt: no collider, no board marks.</summary>
    public static void MarkRiding(FoodPanel item)
    {
        item.DisableBoxCollider();
        item.SetSelected(false);
        item.SetProductReady(false);
        item.SetMaxProductSpriteEnabled(false);
        item.SetOnConveyor(true);
    }

    public async Task SetContainerObject(FoodPanel item)
    {
        if (!Player.isDrinkGeneratorMoneyGot)
        {
            await SendToTutorialRoot(item);
            return;
        }
        var free = containers.Where(IsFree).ToList();
        if (free.Count == 0)
        {
            NotEnoughSpace.ShowNotEnoughPanel().Forget("No space notice");
            return;
        }
        var container = free[GameObject.World.Random.Range(0, free.Count)];
        container.FoodPanel = item;
        MarkRiding(item);
        MergeManager.SetFoodPanelOnConveyor(container.id, item.ProductId);
        TakeOff(item, container.Transform);
        // A seat may take the item from its container while it still flies; then the flight and the landing end.
        if (!await MoveObjectAsync(item.Transform, container.Transform, () => container.FoodPanel == item && item.IsOnConveyor))
            return;
        Land(item);
    }

    private async Task SendToTutorialRoot(FoodPanel item)
    {
        if (MainApp.Resolve<GamePanelController>().DollarsTutorRoot is not { } rootObject)
            return;
        var root = rootObject.Transform;
        MarkRiding(item);
        TakeOff(item, root);
        await MoveObjectAsync(item.Transform, root, static () => true);
        Land(item);
        MainApp.Resolve<ClientsManager>().GiveOrderToClient(0, TutorialProducts.Drink, out var price);
        await item.SetPuffParticlesActive(true);
        MergeManager.ReturnPanel(item);
        await MergeManager.DollarsPanelsPool.GetProductPanelAsync(price, root);
    }

    private static void TakeOff(FoodPanel item, Transform target)
    {
        item.Transform.SetParent(target, keepWorldPosition: true);
        item.Transform.LocalScale = new Vector3(RidingScale);
    }

    private static void Land(FoodPanel item)
    {
        item.SetPuffParticlesActive(true).Forget("Puff");
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Flies the item to the moving target, a frame at a time; false when it was called off on the way.</summary>
    public async Task<bool> MoveObjectAsync(Transform item, Transform target, Func<bool> stillWanted)
    {
        var speed = initialMoveSpeed;
        while (!ItemFlight.IsThere(item, target))
        {
            if (!stillWanted() || item.IsDestroyed || target.IsDestroyed)
                return false;
            var (next, arrives) = ItemFlight.Step(item.Position, target.Position, ref speed, accelerationRate, decelerationRate, GameObject.World.Time);
            if (arrives)
                break;
            item.Position = next;
            await TaskUtils.NextFrame();
        }
        if (!stillWanted())
            return false;
        item.Position = target.Position;
        return true;
    }
}
