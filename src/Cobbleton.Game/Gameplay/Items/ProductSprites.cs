/*
 * Puts a product's icon and shadow on their renderers, each looked up by a name built from the
 * product id. LoadBoth runs two Load calls side by side and finishes when both have.
 */
using System.Globalization;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Game.Gameplay.Configs;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>Loads a board item's picture and shadow; a load cancelled meanwhile never overwrites a reused view.</summary>
internal static class ProductSprites
{
    public const string IconFormat = "food_icon_{0}";
    public const string ShadowFormat = "food_shadow_{0}";

    public static Task LoadBoth(GameConfig config, int productId, SpriteRenderer? icon, SpriteRenderer? shadow, CancellationToken token) =>
        Task.WhenAll(Load(config, IconFormat, productId, icon, token), Load(config, ShadowFormat, productId, shadow, token));

    public static async Task Load(GameConfig config, string format, int productId, SpriteRenderer? target, CancellationToken token)
    {
        var sprite = await config.GetProductSprite(string.Format(CultureInfo.InvariantCulture, format, productId), token);
        // The token is read again after the await, because a cancellation can come once the sprite
        // is already there.
        if (sprite is not null && target is not null && !token.IsCancellationRequested)
            target.Sprite = sprite;
    }
}
