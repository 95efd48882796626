using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Configs;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>Spare food item views, reused first in, first out; a miss instantiates the "Food" template.</summary>
public sealed class ProductPanelsPool(GameConfig gameConfig)
{
    public const string Key = "Food";

    private static readonly ParkingObject s_parking = new();
    private readonly List<FoodPanel> _free = new();

    public static Transform PoolContainer => s_parking.Transform;

    public int FreeCount => _free.Count;

    public async Task<FoodPanel> GetProductPanelAsync(ProductData product, Transform? parent, bool withReset)
    {
        // A view shows as soon as it is rented: its pictures must be at hand by then, or it would show its
        // template's or its last use's for the frames the product atlas takes to load.
        await gameConfig.WhenAtlasLoaded();
        var panel = await PoolItems.TakeOrLoad<FoodPanel>(_free, Key);
        if (withReset && parent is not null)
            panel.SetParent(parent);
        panel.SetProductData(product);
        if (withReset)
            panel.SetProductReady();
        panel.Rent();
        return panel;
    }

    public void ReturnPanel(FoodPanel panel)
    {
        panel.SetParent(PoolContainer);
        panel.Return();
        _free.Add(panel);
    }
}
