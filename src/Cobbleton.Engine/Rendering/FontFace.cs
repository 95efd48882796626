namespace Cobbleton.Engine.Rendering;

/// <summary>A font the content names: a family and a weight (400 regular, 600 semi-bold, 700 bold).</summary>
public readonly record struct FontFace(string Family, int Weight);

/// <summary>Identifies one rasterised glyph: font, pixel size and character.</summary>
public readonly record struct GlyphKey(FontFace Face, int PixelSize, int Codepoint);

/// <summary>A glyph's placement in pixels: advance, offset of its box from the pen on the baseline, and box size.</summary>
public readonly record struct GlyphMetrics(float Advance, float OffsetX, float OffsetY, float Width, float Height);

/// <summary>Vertical metrics of a font at a pixel size.</summary>
public readonly record struct LineMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>Glyph measures from the host's font engine, so the engine can lay out text it does not rasterise.</summary>
public interface IFontMetrics
{
    GlyphMetrics Glyph(FontFace face, int pixelSize, int codepoint);

    LineMetrics Line(FontFace face, int pixelSize);
}
