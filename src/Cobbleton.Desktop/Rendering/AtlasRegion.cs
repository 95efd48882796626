using System.Numerics;

namespace Cobbleton.Desktop.Rendering;

/// <summary>Where a picture sits in the atlas: its page and its corners in texture coordinates.</summary>
internal readonly record struct AtlasRegion(int Page, Vector2 UvMin, Vector2 UvMax)
{
    /// <summary>Nothing to draw: an empty glyph or a picture that could not be made.</summary>
    public static readonly AtlasRegion None = new(-1, default, default);

    public bool IsNone => Page < 0;

    /// <summary>Maps coordinates inside the picture (0-1) to coordinates on its page.</summary>
    public Vector2 Map(Vector2 uv) => UvMin + (UvMax - UvMin) * uv;
}
