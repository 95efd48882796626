/*
 * Draws sprites in a headless world and checks the quads that land in the draw list: corners,
 * image size, texture coordinates and colour. The constructor adds the test camera, Place puts a
 * sprite into the world, and a frame must run before the list shows it. Expected positions follow
 * from 72 pixels per unit around the screen centre, with y pointing down on screen.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Rendering.WorldRenderers;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initializers run before this body, so the host's world exists when the camera is
    /// created.
    /// </summary>
    public SpriteRendererTests() => TestCamera.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>100 x 50 reference pixels at 100 per unit: one unit wide, half a unit high, 72 x 36 pixels through the test camera.</summary>
    private static Sprite Tile(Vector2? pivot = null) => new("tile", "art/tile.svg", new Vector2(100, 50), pivot);

    private static SpriteRenderer Place(Sprite sprite, Vector3 position, Vector3? scale = null)
    {
        var go = new GameObject("sprite");
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>
    /// Runs the frame that fills the list and fails unless exactly one quad comes out.
    /// </summary>
    private DrawQuad OnlyQuad()
    {
        _host.RunFrame();
        return Assert.Single(_host.DrawList.Quads.ToArray());
    }

    /// <summary>
    /// For "centred", (1, 2) lands on pixel (274.5, 216), and half of 72 x 36 back from there is
    /// (238.5, 198). Mirroring swaps left and right, so the "top-left" corner moves 72 pixels over
    /// to 310.5.
    /// </summary>
    public static TheoryData<string, float, float, float, bool, float, float, float, float> Cases => new()
    {
        // case, x, y, scale, flip X; then the top-left corner and the image size in pixels
        { "centred", 1, 2, 1, false, 238.5f, 198, 72, 36 },
        { "doubled", 0, 0, 2, false, 130.5f, 324, 144, 72 },
        { "mirrored", 1, 2, 1, true, 310.5f, 198, 72, 36 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sprite_covers_its_world_size_around_its_pivot_through_the_camera(string name, float x, float y, float scale, bool flipX, float left, float top, float width, float height)
    {
        Place(Tile(), new Vector3(x, y, 0), new Vector3(scale, scale, 1)).FlipX = flipX;
        var quad = OnlyQuad();
        Assert.True(quad.TopLeft == new Vector2(left, top), $"{name}: {quad.TopLeft}");
        Assert.Equal(new Vector2(width, height), quad.ImagePixelSize);
        Assert.Equal(DrawImageKind.Sprite, quad.Image.Kind);
        // These hold for the mirrored case too: the flip lies in the corners, not in the texture
        // coordinates.
        Assert.Equal((Vector2.Zero, Vector2.One), (quad.UvMin, quad.UvMax));
    }

    [Fact]
    public void A_pivot_at_the_bottom_left_puts_that_corner_on_the_position_and_the_colour_tints_the_quad()
    {
        var renderer = Place(Tile(Vector2.Zero), new Vector3(-1, -1, 0));
        renderer.Color = new Color(1, 0.5f, 0, 0.25f);
        var quad = OnlyQuad();
        Assert.Equal(TestCamera.Pixel(-1, -1), quad.BottomLeft);
        // From (-1, -1) the tile extends 1 unit right and 0.5 up, to (0, -0.5).
        Assert.Equal(TestCamera.Pixel(0, -0.5f), quad.TopRight);
        Assert.Equal(renderer.Color, quad.Color);

        // A fully transparent sprite must add no quad at all.
        renderer.Color = renderer.Color with { A = 0 };
        _host.RunFrame();
        Assert.Equal(0, _host.DrawList.Count);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_at_the_sprite_scale_and_stretches_the_middle()
    {
        var panel = new Sprite("panel", "art/panel.svg", new Vector2(100, 100), border: new Border(20, 20, 20, 20));
        var renderer = Place(panel, Vector3.Zero);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(3, 1);
        _host.RunFrame();

        var quads = _host.DrawList.Quads.ToArray();
        Assert.Equal(9, quads.Length);
        // The size is that of the whole image, 100 reference pixels or 1 unit, not of the slice a
        // quad shows.
        Assert.All(quads, q => Assert.Equal(new Vector2(72, 72), q.ImagePixelSize));
        // Rows run bottom to top. The border of 20 reference pixels is 0.2 units, 14.4 pixels; the whole is 3 x 1 units.
        var topLeft = quads[6];
        // With three quads to a row, index 6 starts the third and topmost row, and index 4 is the
        // middle.
        Assert.Equal(TestCamera.Pixel(-1.5f, 0.5f), topLeft.TopLeft);
        Assert.Equal(14.4f, topLeft.TopRight.X - topLeft.TopLeft.X, 3);
        Assert.Equal((new Vector2(0, 0), new Vector2(0.2f, 0.2f)), (topLeft.UvMin, topLeft.UvMax));
        var centre = quads[4];
        // Two borders of 0.2 come off the width of 3, leaving 2.6 units, while the image part
        // shown stays 0.2 to 0.8.
        Assert.Equal(2.6f * 72, centre.TopRight.X - centre.TopLeft.X, 3);
        Assert.Equal((new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f)), (centre.UvMin, centre.UvMax));
    }
}
