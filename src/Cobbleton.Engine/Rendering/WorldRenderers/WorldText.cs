using System.Numerics;

namespace Cobbleton.Engine.Rendering.WorldRenderers;

/// <summary>
/// Text drawn in the world on the object's local XY plane. Glyphs are requested at the pixel size the text has on
/// screen (font size through the camera and the object's scale), so they are rasterised sharp; the layout is redone
/// only when the text, font or that size changes.
/// </summary>
public sealed class WorldText : Renderer
{
    private readonly TextLayout _layout = new();
    private LayoutKey _laidOut;

    public string Text { get; set; } = "";

    public FontFace Font { get; set; } = new("Fredoka", 400);

    /// <summary>The font size (the em) in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Where the lines sit across the object's position: starting at it, centred on it, or ending at it.</summary>
    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;

    /// <summary>Where the block of lines sits along the object's position: below it, centred on it, or above it.</summary>
    public WorldTextAnchor Anchor { get; set; } = WorldTextAnchor.Middle;

    /// <summary>Lines longer than this (in world units) break at their last space; 0 never wraps.</summary>
    public float WrapWidth { get; set; }

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The glyph pixel size used for the last frame drawn; 0 before the first.</summary>
    public int PixelSize => _laidOut.PixelSize;

    public override void Emit(RenderContext context)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f || FontSize <= 0f)
            return;
        var projection = new LocalProjection(context, Transform.LocalToWorld);
        var pixelSize = Math.Max(1, (int)MathF.Round(FontSize * projection.PixelsPerUnit.Y));
        // Font pixels to local units: the em of pixelSize pixels is FontSize units long.
        var unitsPerPixel = FontSize / pixelSize;
        var key = new LayoutKey(Text, Font, pixelSize, WrapWidth > 0f ? WrapWidth / unitsPerPixel : 0f, LineSpacing);
        if (key != _laidOut)
        {
            _layout.Build(GameObject.World.Host.Fonts, Font, pixelSize, Text, key.WrapPixels, LineSpacing);
            _laidOut = key;
        }
        var top = Anchor switch
        {
            WorldTextAnchor.Top => 0f,
            WorldTextAnchor.Bottom => -_layout.Height,
            _ => -_layout.Height / 2f,
        };
        var glyphs = _layout.Glyphs;
        var lines = _layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var left = Alignment switch
            {
                WorldTextAlignment.Left => 0f,
                WorldTextAlignment.Right => -line.Width,
                _ => -line.Width / 2f,
            };
            var baseline = top + _layout.LineMetrics.Ascent + l * _layout.LineAdvance;
            for (var i = line.Start; i < line.Start + line.Count; i++)
            {
                var glyph = glyphs[i];
                var m = glyph.Metrics;
                if (glyph.IsSpace || m.Width <= 0f || m.Height <= 0f)
                    continue;
                var x = left + glyph.X + m.OffsetX;
                var y = baseline + m.OffsetY;
                // Font pixels run down the page; local Y runs up.
                var min = new Vector2(x, -(y + m.Height)) * unitsPerPixel;
                var max = new Vector2(x + m.Width, -y) * unitsPerPixel;
                var image = DrawImage.Of(new GlyphKey(Font, pixelSize, glyph.Codepoint));
                projection.AddQuad(context.List, min, max, image, Vector2.Zero, Vector2.One, Color, new Vector2(m.Width, m.Height));
            }
        }
    }

    private readonly record struct LayoutKey(string? Text, FontFace Font, int PixelSize, float WrapPixels, float LineSpacing);
}

/// <summary>Where world text lines sit across the object's position.</summary>
public enum WorldTextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where a block of world text sits along the object's position.</summary>
public enum WorldTextAnchor
{
    Top,
    Middle,
    Bottom,
}
