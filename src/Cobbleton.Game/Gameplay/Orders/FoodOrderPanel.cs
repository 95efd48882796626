/*
 * Shows one ordered product as an icon with a tick on it. InitFoodOrderPanel sets the tick and
 * starts the controller's icon load, which comes back through SetProductSprite; CompleteOrder
 * later plays the tick. The tick object's active state is the panel's only record of completion.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Orders;

/// <summary>One ordered item in a bubble: its product's icon and the tick shown once it is delivered.</summary>
public sealed class FoodOrderPanel : NotUniquePanel<FoodOrderPanelController.Factory, FoodOrderPanelController, FoodOrderPanel>
{
    public SpriteRenderer? foodIcon;
    public EngineAnimation? checkmarkAnimation;

    public int ProductId { get; private set; }

    /// <summary>
    /// Without a tick animation this stays false, even after CompleteOrder.
    /// </summary>
    public bool IsCompleted => checkmarkAnimation is { GameObject.ActiveSelf: true };

    protected override FoodOrderPanelController BuildController(FoodOrderPanelController.Factory controllerFactory) => controllerFactory.Create();

    public void InitFoodOrderPanel(OrderData order)
    {
        checkmarkAnimation?.GameObject.SetActive(order.finished);
        Controller?.InitFoodOrderPanel(order.productId).Forget("Order icon");
        ProductId = order.productId;
    }

    public async Task CompleteOrder()
    {
        if (checkmarkAnimation is not { } tick)
            return;
        // Activated before the first await, so IsCompleted is already true when the caller gets
        // the task back.
        tick.GameObject.SetActive(true);
        tick.Play();
        while (tick.IsPlayingAny)
            await Core.Commands.TaskUtils.NextFrame();
    }

    public void SetProductSprite(Sprite sprite)
    {
        if (foodIcon is not null)
            foodIcon.Sprite = sprite;
    }
}
