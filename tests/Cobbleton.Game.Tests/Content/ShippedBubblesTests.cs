/*
 * Loads each order type's bubble template from the shipped content and measures its sprites in
 * world units, without playing the game. Rect turns a renderer into a centre and a drawn size, and
 * Inside compares two such boxes. The one theory runs once per OrderType, each time on a host made
 * for that case and disposed after it.
 */
using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Game.Gameplay.Orders;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Content;

/// <summary>The shipped order bubbles read at a glance: big icons, each whole inside its bubble, under a small tick.</summary>
public sealed class ShippedBubblesTests : IDisposable
{
    /// <summary>A world unit is 80 reference pixels, 30 real ones in a 405 px wide window.</summary>
    private const float SmallestIcon = 0.9f;

    private readonly HeadlessHost _host = new(contentFolder: ContentLocator.Find());

    public ShippedBubblesTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    public static TheoryData<OrderType> Types => new(Enum.GetValues<OrderType>());

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_icon_is_big_whole_inside_its_bubble_apart_from_the_others_and_wears_a_small_tick(OrderType type)
    {
        // The holder is inactive, so the bubble is laid out for measuring without its components
        // waking.
        var bubble = _host.World.Get<AssetRegistry>().Load<Template>("Level/Bubbles/" + type)
            .Instantiate(GameObject.CreateInactive("Holder").Transform).GetComponent<OrderPanel>()!;
        var body = Rect(bubble.Transform.Find("Body")!.GameObject.GetComponent<SpriteRenderer>()!);
        var icons = bubble.foodOrderPanels.Select(p => Rect(p.foodIcon!)).ToList();

        // The icon count follows from the enum's value, so the order of OrderType matters: values
        // 0, 1 and 2 need one, two and three icons, and 3 starts again at one.
        Assert.Equal((int)type % 3 + 1, icons.Count);
        foreach (var (icon, panel) in icons.Zip(bubble.foodOrderPanels))
        {
            Assert.True(icon.Size.X >= SmallestIcon, $"{type}: an icon {icon.Size.X:0.00} units across");
            Assert.True(Inside(icon, body), $"{type}: an icon reaches out of its bubble");
            // Single also checks that the tick has exactly one sprite. Inactive objects must be
            // included, because everything under the holder is inactive.
            var tick = Rect(panel.checkmarkAnimation!.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Single());
            Assert.True(tick.Size.X <= icon.Size.X / 2, $"{type}: the tick is {tick.Size.X:0.00} units across, on an icon of {icon.Size.X:0.00}");
            // With its size set to zero, only the tick's centre must lie within the icon; its
            // edges may reach out.
            Assert.True(Inside(tick with { Size = Vector2.Zero }, icon), $"{type}: the tick sits off its icon");
        }
        // Compares each pair once, by the distance between centres.
        for (var i = 1; i < icons.Count; i++)
            for (var j = 0; j < i; j++)
                Assert.True(Vector2.Distance(icons[i].Centre, icons[j].Centre) >= SmallestIcon, $"{type}: icons {j} and {i} overlap");
    }

    private static (Vector2 Centre, Vector2 Size) Rect(SpriteRenderer renderer)
    {
        // A mirrored sprite has a negative scale, so Rect takes absolute values to keep sizes
        // positive.
        var scale = renderer.Transform.LossyScale;
        var position = renderer.Transform.Position;
        return (new Vector2(position.X, position.Y), renderer.DrawnSize * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)));
    }

    /// <summary>
    /// On each axis, the distance between centres plus the inner half-size must not exceed the
    /// outer half-size. An icon 1 wide, 0.5 off the centre of a body 2 wide, just fits: 0.5 + 0.5 =
    /// 1. The small tolerance absorbs float rounding.
    /// </summary>
    private static bool Inside((Vector2 Centre, Vector2 Size) inner, (Vector2 Centre, Vector2 Size) outer) =>
        Math.Abs(inner.Centre.X - outer.Centre.X) + inner.Size.X / 2 <= outer.Size.X / 2 + 1e-4f
        && Math.Abs(inner.Centre.Y - outer.Centre.Y) + inner.Size.Y / 2 <= outer.Size.Y / 2 + 1e-4f;
}
