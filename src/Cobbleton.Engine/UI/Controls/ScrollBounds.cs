using System.Numerics;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>
/// The content's and the viewport's rectangles in the viewport's space, and how far the content must move to
/// cover the viewport. Content smaller than the viewport counts as the viewport's size, placed by its pivot.
/// </summary>
internal static class ScrollBounds
{
    public static bool Measure(ScrollRect scroll, out Box content, out Box view)
    {
        content = view = default;
        if (scroll.Content is not { } rect || scroll.Viewport is not { } viewport)
            return false;
        var v = viewport.Rect;
        view = new Box(new Vector2(v.X, v.Y), new Vector2(v.XMax, v.YMax));
        if (!Matrix4x4.Invert(viewport.LocalToWorld, out var toViewport))
            return false;
        var toView = rect.LocalToWorld * toViewport;
        var c = rect.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[] { new(c.X, c.Y), new(c.X, c.YMax), new(c.XMax, c.YMax), new(c.XMax, c.Y) };
        foreach (var corner in corners)
        {
            var p = Vector2.Transform(corner, toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var excess = view.Size - (max - min);
        if (excess.X > 0f)
        {
            min.X -= excess.X * rect.Pivot.X;
            max.X += excess.X * (1f - rect.Pivot.X);
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * rect.Pivot.Y;
            max.Y += excess.Y * (1f - rect.Pivot.Y);
        }
        content = new Box(min, max);
        return true;
    }

    /// <summary>The move that brings content shifted by <paramref name="delta"/> back within the viewport's ends.</summary>
    public static Vector2 Offset(ScrollRect scroll, Vector2 delta)
    {
        if (scroll.MovementType == MovementType.Unrestricted || !Measure(scroll, out var content, out var view))
            return Vector2.Zero;
        return new Vector2(
            scroll.Horizontal ? AxisOffset(content.Min.X + delta.X, content.Max.X + delta.X, view.Min.X, view.Max.X) : 0f,
            scroll.Vertical ? AxisOffset(content.Min.Y + delta.Y, content.Max.Y + delta.Y, view.Min.Y, view.Max.Y) : 0f);
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax)
    {
        if (min > viewMin)
            return viewMin - min;
        return max < viewMax ? viewMax - max : 0f;
    }

    /// <summary>An axis-aligned box by its corners.</summary>
    internal readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;
    }
}
