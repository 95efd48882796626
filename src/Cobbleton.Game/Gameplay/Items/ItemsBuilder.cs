using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Configs;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>Spare generator views; a miss instantiates the "FoodGenerator" template.</summary>
public sealed class ItemsBuilder(GameConfig gameConfig)
{
    public const string Key = "FoodGenerator";

    private static readonly ParkingObject s_parking = new();
    private readonly List<FoodGeneratorPanel> _free = new();

    public static Transform PoolContainer => s_parking.Transform;

    public async Task<FoodGeneratorPanel> GetProductPanelAsync(FoodGeneratorData generator, Transform? parent)
    {
        // A view shows as soon as it is rented: its pictures must be at hand by then, or it would show its
        // template's or its last use's for the frames the product atlas takes to load.
        await gameConfig.WhenAtlasLoaded();
        var panel = await PoolItems.TakeOrLoad<FoodGeneratorPanel>(_free, Key);
        if (parent is not null)
            panel.SetParent(parent);
        await panel.SetFoodGeneratorData(generator);
        panel.Rent();
        return panel;
    }

    /// <summary>Generators never leave the board, so nothing calls this in play.</summary>
    public void ReturnPanel(FoodGeneratorPanel panel)
    {
        panel.Return();
        panel.SetParent(PoolContainer);
        _free.Add(panel);
    }
}
