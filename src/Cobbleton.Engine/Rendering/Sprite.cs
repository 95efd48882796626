using System.Numerics;

namespace Cobbleton.Engine.Rendering;

/// <summary>
/// A picture drawn from a vector source. Sizes are in reference pixels; the host rasterises the source at the
/// window's real density, so a sprite is sharp at every size.
/// </summary>
public sealed class Sprite
{
    private static int _nextId;

    public Sprite(string key, string sourcePath, Vector2 size, Vector2? pivot = null, float pixelsPerUnit = 100f, Border border = default)
    {
        Key = key;
        SourcePath = sourcePath;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Stable process-wide number, for the renderer's texture tables.</summary>
    public int Id { get; }

    public string Key { get; }

    /// <summary>The vector file the picture comes from.</summary>
    public string SourcePath { get; }

    /// <summary>Size in reference pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The point, 0-1 from the bottom left, that sits on the object's position.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Reference pixels per world unit when drawn in the world.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Edges kept unstretched when the sprite is drawn sliced.</summary>
    public Border Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => Size / PixelsPerUnit;

    public override string ToString() => Key;
}

/// <summary>Insets in reference pixels: left, bottom, right, top.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
