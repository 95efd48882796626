using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Configs;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>Spare generator views; a miss instantiates the "FoodGenerator" template.</summary>
public sealed class ItemsBuilder
{
    public const string Key = "FoodGenerator";

    private static readonly ParkingObject s_parking = new();
    private readonly List<FoodGeneratorPanel> _free = new();

    public static Transform PoolContainer => s_parking.Transform;

    public async Task<FoodGeneratorPanel> GetProductPanelAsync(FoodGeneratorData generator, Transform? parent)
    {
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
