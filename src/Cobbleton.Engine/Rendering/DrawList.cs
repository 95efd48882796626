using System.Numerics;

namespace Cobbleton.Engine.Rendering;

/// <summary>What a quad shows: a flat colour, part of a sprite, or a glyph of a font.</summary>
public readonly record struct DrawImage(DrawImageKind Kind, Sprite? Sprite, GlyphKey Glyph)
{
    public static readonly DrawImage Solid = new(DrawImageKind.Solid, null, default);

    public static DrawImage Of(Sprite sprite) => new(DrawImageKind.Sprite, sprite, default);

    public static DrawImage Of(GlyphKey glyph) => new(DrawImageKind.Glyph, null, glyph);
}

public enum DrawImageKind : byte
{
    Solid,
    Sprite,
    Glyph,
}

/// <summary>
/// One textured quad in window pixels, corners clockwise from the top left, with its texture coordinates
/// inside the image (0-1, top left origin) and its tint.
/// </summary>
public struct DrawQuad
{
    public DrawImage Image;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Vector2 BottomLeft;
    public Vector2 UvMin;
    public Vector2 UvMax;
    public Color Color;

    /// <summary>
    /// Index into <see cref="DrawList.Clips"/>; 0 is the play area, <see cref="DrawList.WindowClip"/> the whole
    /// window, the backdrop beside the play area included.
    /// </summary>
    public int Clip;

    /// <summary>The on-screen size in pixels of the whole image this quad is a part of, so the host rasterises it sharply.</summary>
    public Vector2 ImagePixelSize;
}

/// <summary>
/// The frame's output: quads in drawing order and the clip rectangles they refer to. Reused between frames,
/// so building it allocates nothing once it has grown.
/// </summary>
public sealed class DrawList
{
    /// <summary>The clip of a quad that may cover the whole window, past the play area.</summary>
    public const int WindowClip = -1;

    private DrawQuad[] _quads = new DrawQuad[1024];
    private readonly List<RectInt> _clips = new() { default };

    public int Count { get; private set; }

    public ReadOnlySpan<DrawQuad> Quads => _quads.AsSpan(0, Count);

    /// <summary>Clip rectangles in window pixels; entry 0 means no clipping inside the play area.</summary>
    public IReadOnlyList<RectInt> Clips => _clips;

    public Color ClearColor { get; set; } = Color.Black;

    public int WindowWidth { get; set; }

    public int WindowHeight { get; set; }

    public void Clear()
    {
        Count = 0;
        _clips.RemoveRange(1, _clips.Count - 1);
    }

    public ref DrawQuad Add()
    {
        if (Count == _quads.Length)
            Array.Resize(ref _quads, _quads.Length * 2);
        ref var quad = ref _quads[Count++];
        quad = default;
        return ref quad;
    }

    /// <summary>Adds an axis-aligned quad.</summary>
    public void AddRect(DrawImage image, RectF rect, Vector2 uvMin, Vector2 uvMax, Color color, int clip, Vector2 imagePixelSize)
    {
        ref var q = ref Add();
        q.Image = image;
        q.TopLeft = new Vector2(rect.X, rect.Y);
        q.TopRight = new Vector2(rect.X + rect.Width, rect.Y);
        q.BottomRight = new Vector2(rect.X + rect.Width, rect.Y + rect.Height);
        q.BottomLeft = new Vector2(rect.X, rect.Y + rect.Height);
        q.UvMin = uvMin;
        q.UvMax = uvMax;
        q.Color = color;
        q.Clip = clip;
        q.ImagePixelSize = imagePixelSize;
    }

    public int AddClip(RectInt rect)
    {
        _clips.Add(rect);
        return _clips.Count - 1;
    }
}

/// <summary>A rectangle in pixels with a top-left origin.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);

/// <summary>A rectangle with float coordinates; in window space its origin is the top left.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public RectF Intersect(RectF other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var w = Math.Min(XMax, other.XMax) - x;
        var h = Math.Min(YMax, other.YMax) - y;
        return new RectF(x, y, Math.Max(0, w), Math.Max(0, h));
    }
}
