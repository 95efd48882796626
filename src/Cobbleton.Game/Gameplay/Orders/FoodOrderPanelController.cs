/*
 * Loads the sprite for one order icon and hands it to the panel, letting only the latest request
 * through. InitFoodOrderPanel builds the sprite name from the product id and SetProductSprite
 * fetches it from the game config.
 */
using System.Globalization;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.UI.Panels;
using Container = Cobbleton.Engine.Container;

namespace Cobbleton.Game.Gameplay.Orders;

/// <summary>An order icon's picture; a newer load of the same icon cancels the one before.</summary>
public sealed class FoodOrderPanelController(GameConfig gameConfig) : PanelController<FoodOrderPanel>
{
    private CancellationTokenSource? _loads;

    public async Task InitFoodOrderPanel(int productId)
    {
        _loads?.Cancel();
        _loads = new CancellationTokenSource();
        await SetProductSprite(string.Format(CultureInfo.InvariantCulture, ProductSprites.IconFormat, productId), _loads.Token);
    }

    public async Task SetProductSprite(string spriteName, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return;
        var sprite = await gameConfig.GetProductSprite(spriteName, token);
        // The token is checked again because a newer request may have come during the await;
        // without this a slow old sprite could replace the new one.
        if (sprite is not null && !token.IsCancellationRequested)
            _panel?.SetProductSprite(sprite);
    }

    /// <summary>Makes an icon's controller.</summary>
    public sealed class Factory : Container.Factory<FoodOrderPanelController>;
}
