using System.Numerics;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Demo;

/// <summary>Lays a line of text out as glyph quads, each on whole pixels so it stays crisp.</summary>
internal static class DemoText
{
    public static float Measure(IFontMetrics fonts, FontFace face, int pixelSize, string text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += fonts.Glyph(face, pixelSize, rune.Value).Advance;
        return width;
    }

    /// <summary>Adds the line with its baseline starting at <paramref name="origin"/>.</summary>
    public static void Add(DrawList list, IFontMetrics fonts, FontFace face, int pixelSize, string text, Vector2 origin, Color color)
    {
        var pen = origin.X;
        var baseline = MathF.Round(origin.Y);
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = fonts.Glyph(face, pixelSize, rune.Value);
            if (glyph.Width > 0 && glyph.Height > 0)
            {
                var rect = new RectF(MathF.Round(pen) + glyph.OffsetX, baseline + glyph.OffsetY, glyph.Width, glyph.Height);
                list.AddRect(DrawImage.Of(new GlyphKey(face, pixelSize, rune.Value)), rect, Vector2.Zero, Vector2.One, color, 0, new Vector2(glyph.Width, glyph.Height));
            }
            pen += glyph.Advance;
        }
    }

    /// <summary>Adds the line centred on <paramref name="centreX"/>.</summary>
    public static void AddCentred(DrawList list, IFontMetrics fonts, FontFace face, int pixelSize, string text, float centreX, float baseline, Color color) =>
        Add(list, fonts, face, pixelSize, text, new Vector2(centreX - Measure(fonts, face, pixelSize, text) / 2, baseline), color);
}
