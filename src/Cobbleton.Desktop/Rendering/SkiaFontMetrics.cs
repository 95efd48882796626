/*
 * Measures glyphs and lines with Skia fonts, caching both the fonts and the glyph results. Glyph
 * and Line clamp the size and go through Font, which the rasterizer also calls, so measuring and
 * drawing share one font object. The caches and scratch arrays have no lock, so calls must not
 * overlap across threads. The fonts belong to this class and last until Dispose.
 */
using Cobbleton.Engine.Rendering;
using SkiaSharp;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// Glyph and line measures from the content's fonts. A glyph's box is whole pixels with a pixel of margin for the
/// antialiased edge, so the picture <see cref="SkiaRasterizer"/> makes of it fills the box exactly.
/// </summary>
internal sealed class SkiaFontMetrics : IFontMetrics, IDisposable
{
    public const int MinPixelSize = 1;

    public const int MaxPixelSize = 512;

    private readonly FontLibrary _library;
    /// <summary>
    /// Keyed by typeface rather than face, so faces that resolve to one typeface share a font.
    /// </summary>
    private readonly Dictionary<(SKTypeface Typeface, int PixelSize), SKFont> _fonts = new();
    private readonly Dictionary<GlyphKey, GlyphMetrics> _glyphs = new();
    /// <summary>
    /// One-element buffers for Skia's array calls, overwritten by each uncached glyph to avoid
    /// allocating.
    /// </summary>
    private readonly ushort[] _glyphId = new ushort[1];
    private readonly float[] _width = new float[1];
    private readonly SKRect[] _bounds = new SKRect[1];

    public SkiaFontMetrics(FontLibrary library) => _library = library;

    public GlyphMetrics Glyph(FontFace face, int pixelSize, int codepoint)
    {
        // Clamping before the lookup lets sizes 512 and 600 share one entry.
        var key = new GlyphKey(face, Clamp(pixelSize), codepoint);
        if (_glyphs.TryGetValue(key, out var known))
            return known;
        var font = Font(face, key.PixelSize);
        _glyphId[0] = font.GetGlyph(codepoint);
        font.GetGlyphWidths(_glyphId, _width, _bounds, null);
        var bounds = _bounds[0];
        GlyphMetrics metrics;
        // A glyph with no ink, such as a space, keeps its advance but gets an empty box, for which
        // the rasterizer makes no picture.
        if (bounds.IsEmpty)
            metrics = new GlyphMetrics(_width[0], 0, 0, 0, 0);
        else
        {
            // Bounds from 0.4 to 7.2 give a left of -1 and a width of 8 + 1 + 1 = 10. The
            // rasterizer draws at minus this offset to land inside the box.
            var left = MathF.Floor(bounds.Left) - 1;
            var top = MathF.Floor(bounds.Top) - 1;
            metrics = new GlyphMetrics(_width[0], left, top, MathF.Ceiling(bounds.Right) + 1 - left, MathF.Ceiling(bounds.Bottom) + 1 - top);
        }
        _glyphs[key] = metrics;
        return metrics;
    }

    public LineMetrics Line(FontFace face, int pixelSize)
    {
        var metrics = Font(face, Clamp(pixelSize)).Metrics;
        // Skia gives the ascent as negative, above the baseline; flipped, it can be summed into
        // the line height.
        var ascent = -metrics.Ascent;
        return new LineMetrics(ascent, metrics.Descent, ascent + metrics.Descent + metrics.Leading);
    }

    /// <summary>The font used both to measure and to draw a face at a size.</summary>
    public SKFont Font(FontFace face, int pixelSize)
    {
        // The size is used as given, so callers clamp it first.
        var typeface = _library.Resolve(face);
        if (_fonts.TryGetValue((typeface, pixelSize), out var font))
            return font;
        font = new SKFont(typeface, pixelSize)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            BaselineSnap = true,
        };
        _fonts[(typeface, pixelSize)] = font;
        return font;
    }

    private static int Clamp(int pixelSize) => Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize);

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
            font.Dispose();
        _fonts.Clear();
    }
}
