/*
 * Checks the drawing order and dimming of everything that covers the screen, over the templates
 * listed in ShippedCovers.Keys. One test compares each cover's canvas and dim with the ad banner
 * and with the other covers; the other places the home button's hand between the banner and the
 * lowest cover. Templates are only instantiated and their settings read, so no frame is run.
 */
using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Platform.Ads;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Content;

/// <summary>The shipped popups, the tutorial overlay and the seat panel as they cover the screen, and what draws between them and the banner.</summary>
public sealed class ShippedPopupsTests : IDisposable
{
    private readonly HeadlessHost _host = new(contentFolder: ContentLocator.Find());

    public ShippedPopupsTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_popup_the_tutorial_overlay_and_the_seat_panel_dim_the_whole_screen_alike_banner_included()
    {
        // Built under an inactive parent: laid out, but nothing wakes and asks for the game's services.
        var holder = GameObject.CreateInactive("Holder");
        // Collects each cover's dim colour by key, for the comparison after the loop.
        var dims = new Dictionary<string, Engine.Rendering.Color>();
        foreach (var key in ShippedCovers.Keys)
        {
            var root = _host.World.Get<AssetRegistry>().Load<Template>(key).Instantiate(holder.Transform);
            var canvas = root.GetComponent<Canvas>()!;
            Assert.True(canvas.RenderMode != CanvasRenderMode.WorldSpace, $"{key} is drawn in the world, under the counters");
            Assert.True(canvas.SortingOrder > LocalAdNetwork.BannerSortingOrder, $"{key} ({canvas.SortingOrder}) is drawn under the banner ({LocalAdNetwork.BannerSortingOrder})");
            var dim = root.Transform.Find("Dim");
            Assert.True(dim is not null, $"{key} has no dim");
            var rect = (RectTransform)dim!;
            // Anchors from zero to one with no size delta stretch the dim over exactly its
            // parent's area, whatever the resolution.
            Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));
            var image = dim.GameObject.GetComponent<Image>()!;
            Assert.True(image.FillsWindow, $"{key}'s dim stops at the play area, short of the window's edges");
            dims[key] = image.Color;
        }
        // One distinct colour means that all dims match. On failure the message lists every key
        // with its colour, so the odd one can be seen.
        Assert.True(dims.Values.Distinct().Count() == 1, string.Join(", ", dims.Select(d => $"{d.Key} {d.Value}")));
    }

    [Fact]
    public void The_hand_that_points_at_the_home_button_draws_above_the_banner_and_under_every_dim()
    {
        // Holds both the page and the covers built below, inactive, so that none of them wakes.
        var holder = GameObject.CreateInactive("Holder");
        var page = _host.World.Get<AssetRegistry>().Load<Template>("Pages/LevelPage").Instantiate(holder.Transform);
        var hand = page.Transform.Find("Top/HomeHand")!;
        // The hand overlaps the banner's band, so it needs a canvas that draws by an order of its own.
        var drawnBy = Ancestry(hand).Select(t => t.GameObject.GetComponent<Canvas>()).OfType<Canvas>().First(c => c.OverrideSorting || c.Transform == page.Transform);
        // A cover's dim draws with its canvas, so the smallest sorting order among the covers is
        // the limit the hand must stay under.
        var lowestDim = ShippedCovers.Keys.Min(key => _host.World.Get<AssetRegistry>().Load<Template>(key).Instantiate(holder.Transform).GetComponent<Canvas>()!.SortingOrder);
        // Both bounds are strict. With a banner at 10 and the lowest dim at 20, the hand could
        // draw at 11 to 19; a tie with either fails.
        Assert.True(
            drawnBy.SortingOrder > LocalAdNetwork.BannerSortingOrder && drawnBy.SortingOrder < lowestDim,
            $"the hand draws at {drawnBy.SortingOrder}, the banner at {LocalAdNetwork.BannerSortingOrder}, the lowest dim at {lowestDim}"
        );
    }

    /// <summary>
    /// Yields the node itself first and then each parent up to the root. That order lets the
    /// caller's First pick the nearest canvas that sorts by itself: a nested canvas without
    /// OverrideSorting is passed over, and the page's own canvas is the fallback.
    /// </summary>
    private static IEnumerable<Transform> Ancestry(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
            yield return t;
    }
}
