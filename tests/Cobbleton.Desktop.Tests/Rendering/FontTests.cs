/*
 * Tests the font library, the glyph measures and the glyph pictures against the content's real
 * font files, all set up by SkiaSetup. The library turns a family and weight into a typeface, the
 * metrics give a glyph's box and advance, and the rasterizer draws the same glyph into a bitmap.
 * Layout relies on the measures and drawing on the bitmaps, so the tests hold the two to the same
 * size. Problems the library reports are collected in the setup's Messages.
 */
using Cobbleton.Desktop.Rendering;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Tests.Rendering;

/// <summary>The content's fonts, measured and drawn as the window does it.</summary>
public sealed class FontTests : IDisposable
{
    private readonly SkiaSetup _skia = new();

    [Fact]
    public void The_content_holds_the_four_weights_of_Fredoka()
    {
        // Comparing the whole sequence also catches an extra or doubled face, not just a missing
        // one.
        Assert.Equal(new[] { ("Fredoka", 400), ("Fredoka", 500), ("Fredoka", 600), ("Fredoka", 700) }, _skia.Library.Faces.OrderBy(f => f.Weight));
        Assert.Empty(_skia.Messages);
    }

    /// <summary>
    /// The family's case does not matter. 640 is 40 away from 600 and 60 from 700, so it gets 600;
    /// 450 lies midway between 400 and 500, and the tie goes to the heavier. Weights beyond either
    /// end get the last face there.
    /// </summary>
    [Theory]
    [InlineData("Fredoka", 400, 400)]
    [InlineData("fredoka", 600, 600)]
    [InlineData("Fredoka", 450, 500)]
    [InlineData("Fredoka", 640, 600)]
    [InlineData("Fredoka", 900, 700)]
    [InlineData("Fredoka", 100, 400)]
    public void A_face_gets_its_familys_nearest_weight(string family, int asked, int expected) =>
        Assert.Equal(expected, _skia.Library.Resolve(new FontFace(family, asked)).FontWeight);

    [Fact]
    public void An_unknown_family_falls_back_with_one_warning()
    {
        var face = new FontFace("Comic Nope", 700);
        // Asks twice for the same unknown face, so that a warning repeated on each lookup would be
        // caught.
        _skia.Library.Resolve(face);
        var typeface = _skia.Library.Resolve(face);

        Assert.Equal(("Fredoka", 700), (typeface.FamilyName, typeface.FontWeight));
        Assert.Single(_skia.Messages);
    }

    [Theory]
    [InlineData('A', 32)]
    [InlineData('g', 20)]
    [InlineData('j', 57)]
    [InlineData('@', 13)]
    public void A_glyph_picture_fills_its_measured_box_with_a_clear_edge(char codepoint, int pixelSize)
    {
        var face = new FontFace("Fredoka", 600);
        var glyph = _skia.Metrics.Glyph(face, pixelSize, codepoint);
        using var bitmap = _skia.Rasterizer.RasterizeGlyph(new GlyphKey(face, pixelSize, codepoint));

        Assert.NotNull(bitmap);
        Assert.Equal(((int)glyph.Width, (int)glyph.Height), (bitmap.Width, bitmap.Height));
        // Loose bounds relative to the size: at 20 pixels the advance must lie between 4 and 24.
        Assert.InRange(glyph.Advance, pixelSize * 0.2f, pixelSize * 1.2f);
        var ink = 0;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                var alpha = bitmap.GetPixel(x, y).Alpha;
                // The outermost ring of pixels must be fully transparent; ink there would mean the
                // measured box cuts the glyph. Inside it, only fully opaque pixels count as ink,
                // so a faint smear does not pass for a drawn glyph.
                if (x == 0 || y == 0 || x == bitmap.Width - 1 || y == bitmap.Height - 1)
                    Assert.True(alpha == 0, $"ink at the edge ({x}, {y})");
                else if (alpha == 255)
                    ink++;
            }
        Assert.True(ink > 0, "the glyph has no solid ink");
    }

    [Fact]
    public void A_space_has_an_advance_and_no_picture()
    {
        var face = new FontFace("Fredoka", 400);
        var space = _skia.Metrics.Glyph(face, 24, ' ');

        Assert.True(space.Advance > 0);
        Assert.Equal(0, space.Width);
        // With nothing to draw the rasterizer gives null, which callers must expect for blanks.
        Assert.Null(_skia.Rasterizer.RasterizeGlyph(new GlyphKey(face, 24, ' ')));
    }

    [Fact]
    public void Line_metrics_grow_with_the_size()
    {
        var face = new FontFace("Fredoka", 400);
        var small = _skia.Metrics.Line(face, 10);
        var large = _skia.Metrics.Line(face, 40);

        Assert.True(small.Ascent > 0 && small.Descent > 0 && small.LineHeight >= small.Ascent + small.Descent);
        // Four times the size should give about four times the line height; the 5% either way
        // leaves room for rounding.
        Assert.InRange(large.LineHeight / small.LineHeight, 3.8f, 4.2f);
    }

    public void Dispose() => _skia.Dispose();
}
