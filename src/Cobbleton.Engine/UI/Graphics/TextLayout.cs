using System.Numerics;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.UI.Graphics;

/// <summary>
/// Breaks text into lines and places its glyphs, from the host's font measures at the real pixel size, in local
/// units measured right and down from the top left of the text block. Lines break at spaces, and inside a word
/// only when the word alone is wider than the line. Its lists are reused, so a new layout allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<float> _lineWidths = new();
    private IFontMetrics _metrics = null!;
    private string _text = "";
    private FontFace _face;
    private float _scale = 1f;
    private float _ascent;
    private int _cursor;
    private float _endX;

    public List<LaidGlyph> Glyphs { get; } = new();

    /// <summary>Where the caret stands before each character: its line and distance from the line's start.</summary>
    public List<(int Line, float X)> Slots { get; } = new();

    public IReadOnlyList<float> LineWidths => _lineWidths;

    public int LineCount => _lineWidths.Count;

    public float LineHeight { get; private set; }

    public int PixelSize { get; private set; }

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public float Height => LineCount * LineHeight;

    /// <summary>Where the caret stands after the last character.</summary>
    public (int Line, float X) EndSlot => (Math.Max(0, LineCount - 1), _endX);

    public void Build(string text, FontFace face, int pixelSize, float pixelScale, float maxWidth, float lineSpacing, IFontMetrics metrics)
    {
        _text = text;
        _face = face;
        _metrics = metrics;
        _scale = pixelScale > 0f ? pixelScale : 1f;
        PixelSize = pixelSize;
        Glyphs.Clear();
        Slots.Clear();
        _lineWidths.Clear();
        Width = 0f;
        _cursor = 0;
        _endX = 0f;
        var line = metrics.Line(face, pixelSize);
        LineHeight = line.LineHeight * lineSpacing / _scale;
        _ascent = line.Ascent / _scale;
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            Paragraph(start, newline < 0 ? text.Length : newline, maxWidth);
            if (newline < 0)
                break;
            start = newline + 1;
        }
        AssignSeparators(text.Length);
    }

    private void Paragraph(int start, int end, float maxWidth)
    {
        var lineStart = start;
        var x = 0f;
        var lastSpace = -1;
        var i = start;
        while (i < end)
        {
            var advance = Advance(i, out _);
            if (_text[i] == ' ')
            {
                lastSpace = i;
                x += advance;
                i++;
                continue;
            }
            if (x + advance > maxWidth + 0.01f && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(lineStart, lastSpace);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    AddLine(lineStart, i);
                    lineStart = i;
                }
                lastSpace = -1;
                x = 0f;
                for (var j = lineStart; j < i; j++)
                    x += Advance(j, out _);
                // Look at this character again against the new line.
                continue;
            }
            x += advance;
            i++;
        }
        AddLine(lineStart, end);
    }

    private void AddLine(int start, int end)
    {
        AssignSeparators(start);
        var line = _lineWidths.Count;
        var baseline = line * LineHeight + _ascent;
        var x = 0f;
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            Slots.Add((line, x));
            var advance = Advance(i, out var codepoint);
            if (codepoint > 0 && codepoint != ' ')
            {
                var g = _metrics.Glyph(_face, PixelSize, codepoint);
                if (g.Width > 0f && g.Height > 0f)
                    Glyphs.Add(new LaidGlyph(codepoint, line, x + g.OffsetX / _scale, baseline + g.OffsetY / _scale, g.Width / _scale, g.Height / _scale, new Vector2(g.Width, g.Height)));
                width = x + advance;
            }
            x += advance;
        }
        _lineWidths.Add(width);
        Width = Math.Max(Width, width);
        _endX = x;
        _cursor = end;
    }

    /// <summary>Spaces a line broke at and newlines put the caret at the end of the line before them.</summary>
    private void AssignSeparators(int upTo)
    {
        for (; _cursor < upTo; _cursor++)
            Slots.Add((Math.Max(0, _lineWidths.Count - 1), _endX));
    }

    /// <summary>The advance of the character at <paramref name="i"/> in local units; the second half of a surrogate pair has none.</summary>
    private float Advance(int i, out int codepoint)
    {
        var c = _text[i];
        if (char.IsLowSurrogate(c))
        {
            codepoint = -1;
            return 0f;
        }
        codepoint = char.IsHighSurrogate(c) && i + 1 < _text.Length && char.IsLowSurrogate(_text[i + 1]) ? char.ConvertToUtf32(c, _text[i + 1]) : c;
        return _metrics.Glyph(_face, PixelSize, codepoint).Advance / _scale;
    }
}

/// <summary>A placed glyph: its line, its box (left, top, size) in local units, and its bitmap's size in pixels.</summary>
internal readonly record struct LaidGlyph(int Codepoint, int Line, float X, float Top, float Width, float Height, Vector2 PixelSize);
