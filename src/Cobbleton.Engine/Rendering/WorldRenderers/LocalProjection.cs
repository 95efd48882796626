using System.Numerics;

namespace Cobbleton.Engine.Rendering.WorldRenderers;

/// <summary>
/// An object's local plane (Y up) as the drawing camera puts it in window pixels. The cameras are orthographic, so
/// the mapping is affine: projecting the origin and two axes once serves every corner a renderer emits.
/// </summary>
internal readonly struct LocalProjection
{
    private readonly Vector2 _origin;
    private readonly Vector2 _axisX;
    private readonly Vector2 _axisY;

    public LocalProjection(RenderContext context, in Matrix4x4 localToWorld)
    {
        _origin = context.WorldToPixels(localToWorld.Translation);
        _axisX = context.WorldToPixels(Vector3.Transform(Vector3.UnitX, localToWorld)) - _origin;
        _axisY = context.WorldToPixels(Vector3.Transform(Vector3.UnitY, localToWorld)) - _origin;
    }

    /// <summary>Window pixels covered by one local unit along X and along Y.</summary>
    public Vector2 PixelsPerUnit => new(_axisX.Length(), _axisY.Length());

    public Vector2 ToPixels(float x, float y) => _origin + _axisX * x + _axisY * y;

    /// <summary>Adds the local rectangle from <paramref name="min"/> (bottom left) to <paramref name="max"/> (top right).</summary>
    public void AddQuad(DrawList list, Vector2 min, Vector2 max, DrawImage image, Vector2 uvMin, Vector2 uvMax, Color color, Vector2 imagePixelSize)
    {
        ref var quad = ref list.Add();
        quad.Image = image;
        quad.TopLeft = ToPixels(min.X, max.Y);
        quad.TopRight = ToPixels(max.X, max.Y);
        quad.BottomRight = ToPixels(max.X, min.Y);
        quad.BottomLeft = ToPixels(min.X, min.Y);
        quad.UvMin = uvMin;
        quad.UvMax = uvMax;
        quad.Color = color;
        quad.ImagePixelSize = imagePixelSize;
    }
}
