/*
 * Checks where and how large WorldText draws its glyphs, by running a headless frame and reading
 * the quads it leaves in the draw list. The constructor sets up a camera and one label, "ab cd" at
 * font size 0.5, and each test changes that label before calling Draw. Expected positions are
 * worked out from the glyph measures and compared in screen pixels, with y growing downwards.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Rendering.WorldRenderers;

public sealed class WorldTextTests : IDisposable
{
    /// <summary>
    /// This initializer runs before the constructor body, so the host exists before the camera and
    /// label are created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly WorldText _text;

    public WorldTextTests()
    {
        TestCamera.Create();
        _text = new GameObject("label").AddComponent<WorldText>();
        _text.Text = "ab cd";
        _text.FontSize = 0.5f;
    }

    public void Dispose() => _host.Dispose();

    private DrawQuad[] Draw()
    {
        _host.RunFrame();
        return _host.DrawList.Quads.ToArray();
    }

    [Fact]
    public void Glyphs_are_laid_out_centred_and_wrapped_at_the_last_space_at_their_pixel_size_on_screen()
    {
        // Half a unit is 36 pixels. Headless glyphs advance 0.55 em and stand 0.7 em high; a line is 1.2 em.
        _text.WrapWidth = 0.8f;
        // The wrap width of 0.8 units is 57.6 pixels. All five characters need 99, so the text
        // breaks at the space, which yields no quad of its own.
        var quads = Draw();

        Assert.Equal(new[] { 'a', 'b', 'c', 'd' }, quads.Select(q => (char)q.Image.Glyph.Codepoint));
        Assert.All(quads, q => Assert.Equal(new FontFace("Fredoka", 400), q.Image.Glyph.Face));
        Assert.All(quads, q => Assert.Equal(36, q.Image.Glyph.PixelSize));
        // Two lines of 39.6 pixels, centred: the block is 0.9 + 0.25 + 1.2 em high, its middle on the position.
        var a = quads[0];
        // Half the 84.6 pixel block is 42.3. The baseline lies 32.4 below the block's top, and the
        // glyph's top is 25.2 above the baseline.
        PixelAssert.Near(TestCamera.ScreenCentre + new Vector2(-19.8f, -42.3f + 32.4f - 25.2f), a.TopLeft);
        PixelAssert.Near(new Vector2(19.8f, 25.2f), a.ImagePixelSize);
        PixelAssert.Near(a.TopLeft + new Vector2(0, 43.2f), quads[2].TopLeft);

        // A wrap width of 0 turns wrapping off, so 'a' and 'd' end up at the same height below.
        _text.WrapWidth = 0;
        _text.Alignment = WorldTextAlignment.Left;
        _text.Anchor = WorldTextAnchor.Top;
        quads = Draw();
        PixelAssert.Near(TestCamera.ScreenCentre + new Vector2(0, 32.4f - 25.2f), quads[0].TopLeft);
        Assert.Equal(quads[0].TopLeft.Y, quads[3].TopLeft.Y);
    }

    [Fact]
    public void A_scaled_label_asks_for_larger_glyphs_instead_of_stretching_small_ones()
    {
        _text.Transform.LocalScale = new Vector3(2, 2, 1);
        var quads = Draw();
        Assert.All(quads, q => Assert.Equal(72, q.Image.Glyph.PixelSize));
        PixelAssert.Near(new Vector2(39.6f, 50.4f), quads[0].ImagePixelSize);
        // The quad's width on screen equals the glyph image's own width, 2 × 19.8, which shows the
        // glyph is not stretched.
        Assert.Equal(39.6f, quads[0].TopRight.X - quads[0].TopLeft.X, 3);
    }
}
