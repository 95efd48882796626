/*
 * Fills and plays the order bubble that a seat rents from the pool. Rent and Return only switch
 * the game object on and off, so InitPanels has to follow each rent to replace the last order's
 * icons and ticks. SetReadyProduct then ticks deliveries one at a time.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Core.Pools;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Gameplay.Orders;

/// <summary>An order bubble over a seat: one icon per ordered item, each ticked when delivered.</summary>
public sealed class OrderPanel : NotUniquePanel<OrderPanelController.Factory, OrderPanelController, OrderPanel>, ISpawnObject
{
    public const string ShowClip = "ShowOrder";
    public const string HideClip = "HideOrder";

    public OrderType orderType;
    public EngineAnimation? showHideAnimation;
    public FoodOrderPanel[] foodOrderPanels = Array.Empty<FoodOrderPanel>();

    public OrderType OrderType => orderType;

    protected override OrderPanelController BuildController(OrderPanelController.Factory controllerFactory) => controllerFactory.Create();

    public void SetParent(Transform parent) => CSharpExtensions.SetParent(Transform, parent);

    public void Rent() => GameObject.SetActive(true);

    public void Return() => GameObject.SetActive(false);

    public void InitPanels(OrderData[] orders)
    {
        // The shorter array sets the end: with one icon and four orders only orders[0] is shown,
        // and spare icons keep what they had.
        for (var i = 0; i < foodOrderPanels.Length && i < orders.Length; i++)
            foodOrderPanels[i].InitFoodOrderPanel(orders[i]);
    }

    public void SetReadyProduct(int productId)
    {
        // One delivery ticks one icon: for products 7 and 7 the first call takes icon 0, the
        // second finds it completed and takes icon 1.
        foreach (var icon in foodOrderPanels)
            if (icon.ProductId == productId && !icon.IsCompleted)
            {
                icon.CompleteOrder().Forget("Order tick");
                return;
            }
    }

    public void PlayShowOrderAnimation() => showHideAnimation?.Play(ShowClip);

    public async Task PlayHideOrderAnimation(CancellationToken token)
    {
        if (showHideAnimation is { } animation)
            await animation.PlayAsync(HideClip, token);
    }
}
