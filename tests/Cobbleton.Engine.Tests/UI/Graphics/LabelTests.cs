using System.Numerics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.Tests.UI.Graphics;

/// <summary>
/// The headless font advances 0.55 of the pixel size for a letter and 0.3 for a space, with lines 1.2 apart:
/// at size 20 a letter is 11 units wide, a space 6, a line 24.
/// </summary>
public sealed class LabelTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Text_wraps_at_spaces_and_inside_overlong_words_measured_at_the_real_pixel_size(float scale)
    {
        using var ui = new UiScene(400, 800, reference: new Vector2(400, 800) / scale);
        var label = Make(ui, "aaaa bbbb cc dddddddddddd", new Vector2(100, 200));
        ui.Host.RunFrame();

        var glyphs = ui.Quads;
        Assert.Equal(22, glyphs.Length);
        Assert.All(glyphs, q => Assert.Equal((int)(20 * scale), q.Image.Glyph.PixelSize));
        // Lines: "aaaa bbbb" (94 wide), "cc", then the long word broken after the 9 letters that fit.
        var rows = glyphs.GroupBy(q => MathF.Round(q.TopLeft.Y / scale)).Select(g => new string(g.Select(q => (char)q.Image.Glyph.Codepoint).ToArray())).ToArray();
        Assert.Equal(new[] { "aaaabbbb", "cc", "ddddddddd", "ddd" }, rows);
        var first = glyphs[0];
        var top = label.RectTransform!.LocalToScreen(new Vector2(-50, 100));
        Assert.Equal(top.X, first.TopLeft.X, 3);
        Assert.Equal(top.Y + (0.9f - 0.7f) * 20 * scale, first.TopLeft.Y, 3);
        Assert.Equal(new Vector2(11, 14) * scale, first.ImagePixelSize);
        Assert.Equal(4 * 24f, label.GetPreferredSize(1), 3);
        Assert.Equal(22 * 11f + 3 * 6f, label.GetPreferredSize(0), 3);
    }

    [Fact]
    public void Auto_size_shrinks_the_text_until_it_fits_and_alignment_places_each_line()
    {
        using var ui = new UiScene();
        var label = Make(ui, "ab\nabcd", new Vector2(100, 40));
        label.AutoSize = true;
        label.Alignment = Engine.UI.Alignment.MiddleRight;
        ui.Host.RunFrame();

        // Two lines fit 40 units at 16 (38.4 tall), not at 17 (40.8).
        Assert.Equal(16f, label.ShownFontSize);
        var quads = ui.Quads;
        Assert.All(quads, q => Assert.Equal(16, q.Image.Glyph.PixelSize));
        var rectRight = label.RectTransform!.LocalToScreen(new Vector2(50, 0)).X;
        Assert.Equal(rectRight, quads[1].TopRight.X, 3);
        Assert.Equal(rectRight, quads[^1].TopRight.X, 3);

        label.Text = "a";
        ui.Host.RunFrame();
        Assert.Equal(20f, label.ShownFontSize);
    }

    private static Label Make(UiScene ui, string text, Vector2 size)
    {
        var rect = ui.Add("label", new Vector2(0.5f), Vector2.Zero, size);
        var label = ui.With<Label>(rect);
        label.Text = text;
        label.FontSize = 20;
        label.Alignment = Engine.UI.Alignment.UpperLeft;
        return label;
    }
}
