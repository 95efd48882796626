using System.Numerics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI.Layout;

namespace Cobbleton.Engine.UI.Graphics;

/// <summary>
/// Text in a rectangle: wrapped at its width, aligned, optionally shrunk until it fits. The layout is measured
/// at the real pixel size the label is drawn at, and each glyph is a quad keyed by font, pixel size and character.
/// </summary>
public sealed class Label : Graphic, ILayoutSource
{
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private string _text = "";
    private FontFace _face = DefaultFace;
    private float _fontSize = 24f;
    private Alignment _alignment = Alignment.MiddleCenter;
    private bool _wrap = true;
    private bool _autoSize;
    private float _minFontSize = 10f;
    private float _lineSpacing = 1f;
    private int _version;
    private (int Version, float Scale, Vector2 Size) _laidFor = (-1, 0f, default);
    private (int Version, float Scale, float Width) _measuredFor = (-1, 0f, 0f);

    /// <summary>The face of labels made from now on; the game sets its font here at start-up.</summary>
    public static FontFace DefaultFace { get; set; } = new("Sans", 400);

    public string Text { get => _text; set => Change(ref _text, value ?? ""); }

    public FontFace Face { get => _face; set => Change(ref _face, value); }

    /// <summary>Size in canvas units (reference pixels).</summary>
    public float FontSize { get => _fontSize; set => Change(ref _fontSize, Math.Max(1f, value)); }

    public Alignment Alignment { get => _alignment; set => Change(ref _alignment, value); }

    /// <summary>Whether lines break at the rectangle's width.</summary>
    public bool Wrap { get => _wrap; set => Change(ref _wrap, value); }

    public TextOverflow Overflow { get; set; }

    /// <summary>Shrinks the text, one unit at a time down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool AutoSize { get => _autoSize; set => Change(ref _autoSize, value); }

    public float MinFontSize { get => _minFontSize; set => Change(ref _minFontSize, Math.Max(1f, value)); }

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get => _lineSpacing; set => Change(ref _lineSpacing, value); }

    /// <summary>The size drawn after auto-size, as of the last layout.</summary>
    public float ShownFontSize { get; private set; }

    public int LayoutPriority => 0;

    /// <summary>Where a text field's caret stands, or -1 for none.</summary>
    internal int CaretIndex { get; set; } = -1;

    /// <summary>The laid-out lines, as of the last time this label was drawn.</summary>
    internal TextLayout Layout => _layout;

    public float GetMinSize(int axis) => 0f;

    /// <summary>The width of the longest line unwrapped; the height of the text wrapped at the current width.</summary>
    public float GetPreferredSize(int axis)
    {
        if (RectTransform is not { } rect)
            return 0f;
        var width = axis == 0 || !Wrap ? float.PositiveInfinity : rect.Size.X;
        var scale = UiProjection.PixelScale(UiProjection.LocalToScreen(rect)).Y;
        if (scale <= 0f)
            scale = 1f;
        if (_measuredFor != (_version, scale, width))
        {
            _measure.Build(_text, _face, PixelSizeFor(_fontSize, scale), scale, width, _lineSpacing, GameObject.World.Host.Fonts);
            _measuredFor = (_version, scale, width);
        }
        return axis == 0 ? _measure.Width : _measure.Height;
    }

    public float GetFlexibleSize(int axis) => -1f;

    internal override void Populate(GraphicDrawer drawer)
    {
        if (RectTransform is not { } rectTransform)
            return;
        var rect = rectTransform.Rect;
        var scale = drawer.PixelScale.Y;
        if (scale <= 0f)
            return;
        EnsureLayout(scale, new Vector2(rect.Width, rect.Height));
        var visible = _layout.LineCount;
        if (Overflow == TextOverflow.Truncate)
            visible = Math.Min(visible, (int)MathF.Floor((rect.Height + 0.01f) / _layout.LineHeight));
        var top = (rect.Height - visible * _layout.LineHeight) * _alignment.FromTop();
        var color = DrawColor;
        foreach (var g in _layout.Glyphs)
        {
            if (g.Line >= visible)
                continue;
            var left = rect.X + LineOffset(g.Line, rect.Width) + g.X;
            var glyphTop = rect.YMax - top - g.Top;
            var key = new GlyphKey(_face, _layout.PixelSize, g.Codepoint);
            drawer.AddPart(DrawImage.Of(key), new RectF(left, glyphTop - g.Height, g.Width, g.Height), 0f, 0f, 1f, 1f, color, g.PixelSize);
        }
        if (CaretIndex >= 0)
        {
            var (line, x) = CaretIndex < _layout.Slots.Count ? _layout.Slots[CaretIndex] : _layout.EndSlot;
            var width = MathF.Max(1f, MathF.Round(2f * scale)) / scale;
            var caretTop = rect.YMax - top - line * _layout.LineHeight;
            var left = rect.X + LineOffset(line, rect.Width) + x - width / 2f;
            drawer.AddPart(DrawImage.Solid, new RectF(left, caretTop - _layout.LineHeight, width, _layout.LineHeight), 0f, 0f, 1f, 1f, color, default);
        }
    }

    private float LineOffset(int line, float width) =>
        line < _layout.LineCount ? (width - _layout.LineWidths[line]) * _alignment.Horizontal() : 0f;

    private void EnsureLayout(float scale, Vector2 size)
    {
        if (_laidFor == (_version, scale, size))
            return;
        var fonts = GameObject.World.Host.Fonts;
        var fontSize = _fontSize;
        while (true)
        {
            _layout.Build(_text, _face, PixelSizeFor(fontSize, scale), scale, _wrap ? size.X : float.PositiveInfinity, _lineSpacing, fonts);
            var fits = _layout.Height <= size.Y + 0.01f && _layout.Width <= size.X + 0.01f;
            if (!_autoSize || fits || fontSize <= _minFontSize)
                break;
            fontSize = Math.Max(_minFontSize, fontSize - 1f);
        }
        ShownFontSize = fontSize;
        _laidFor = (_version, scale, size);
    }

    private static int PixelSizeFor(float fontSize, float scale) => Math.Max(1, (int)MathF.Round(fontSize * scale));

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _version++;
    }
}
