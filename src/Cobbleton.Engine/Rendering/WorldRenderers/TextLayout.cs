using System.Text;

namespace Cobbleton.Engine.Rendering.WorldRenderers;

/// <summary>
/// Lays a text out in font pixels (Y down, origin at the left of the first line's top): glyph pen positions,
/// lines broken at newlines and, past a width, at the last space. Keeps its buffers, so laying out again allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<TextLine> _lines = new();

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public IReadOnlyList<TextLine> Lines => _lines;

    public LineMetrics LineMetrics { get; private set; }

    /// <summary>Distance between baselines, line spacing included.</summary>
    public float LineAdvance { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the first line's top to the last line's bottom.</summary>
    public float Height => _lines.Count == 0 ? 0f : LineMetrics.Ascent + LineMetrics.Descent + (_lines.Count - 1) * LineAdvance;

    /// <summary>Lays out <paramref name="text"/>; a <paramref name="wrapWidth"/> of 0 or less never wraps.</summary>
    public void Build(IFontMetrics fonts, FontFace face, int pixelSize, string text, float wrapWidth, float lineSpacing)
    {
        _glyphs.Clear();
        _lines.Clear();
        LineMetrics = fonts.Line(face, pixelSize);
        LineAdvance = LineMetrics.LineHeight * lineSpacing;
        var lineStart = 0;
        var lastSpace = -1;
        var pen = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                EndLine(lineStart, _glyphs.Count);
                lineStart = _glyphs.Count;
                lastSpace = -1;
                pen = 0f;
                continue;
            }
            if (rune.Value == '\r')
                continue;
            var metrics = fonts.Glyph(face, pixelSize, rune.Value);
            var isSpace = Rune.IsWhiteSpace(rune);
            if (!isSpace && wrapWidth > 0f && lastSpace >= lineStart && pen + metrics.Advance > wrapWidth)
            {
                // Move the word after the last space to a new line; the space itself ends the old one.
                EndLine(lineStart, lastSpace);
                lineStart = lastSpace + 1;
                var shift = lineStart < _glyphs.Count ? _glyphs[lineStart].X : pen;
                for (var i = lineStart; i < _glyphs.Count; i++)
                    _glyphs[i] = _glyphs[i] with { X = _glyphs[i].X - shift };
                pen -= shift;
                lastSpace = -1;
            }
            if (isSpace)
                lastSpace = _glyphs.Count;
            _glyphs.Add(new PlacedGlyph(rune.Value, pen, metrics, isSpace));
            pen += metrics.Advance;
        }
        EndLine(lineStart, _glyphs.Count);
        Width = 0f;
        foreach (var line in _lines)
            Width = Math.Max(Width, line.Width);
    }

    private void EndLine(int start, int end)
    {
        // Trailing spaces take no room when the line is aligned.
        var last = end - 1;
        while (last >= start && _glyphs[last].IsSpace)
            last--;
        var width = last < start ? 0f : _glyphs[last].X + _glyphs[last].Metrics.Advance;
        _lines.Add(new TextLine(start, end - start, width));
    }
}

/// <summary>A glyph and its pen position on its line, in font pixels.</summary>
internal readonly record struct PlacedGlyph(int Codepoint, float X, GlyphMetrics Metrics, bool IsSpace);

/// <summary>A run of glyphs on one line and the width they take.</summary>
internal readonly record struct TextLine(int Start, int Count, float Width);
