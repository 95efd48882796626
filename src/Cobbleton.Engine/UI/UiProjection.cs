using System.Numerics;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.UI;

/// <summary>
/// Maps between a rect transform's local plane and window pixels (top-left origin). Every camera is orthographic,
/// so the map is affine and a local point comes back from a screen point by inverting a 2 by 2 matrix.
/// </summary>
internal static class UiProjection
{
    /// <summary>World to window pixels: through a camera, or for overlay space (pixels with Y up) by flipping Y.</summary>
    public static Matrix4x4 WorldToScreen(Camera? camera, ScreenInfo screen)
    {
        if (camera is null)
            return Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, screen.Height, 0f);
        var view = camera.WorldToView();
        var ppu = camera.PixelsPerUnit;
        return view * Matrix4x4.CreateScale(ppu, -ppu, 1f) * Matrix4x4.CreateTranslation(screen.Width / 2f, screen.Height / 2f, 0f);
    }

    /// <summary>Local to window pixels for a rect transform, through the canvas it lies in.</summary>
    public static Matrix4x4 LocalToScreen(RectTransform rect)
    {
        var canvas = RootCanvasOf(rect);
        var screen = rect.GameObject.World.Screen;
        return rect.LocalToWorld * WorldToScreen(canvas?.EventCamera, screen);
    }

    public static Vector2 LocalToScreen(RectTransform rect, Vector2 local) => Apply(LocalToScreen(rect), local);

    public static bool ScreenToLocal(RectTransform rect, Vector2 screen, out Vector2 local) => Invert(LocalToScreen(rect), screen, out local);

    /// <summary>Window pixels per local unit along X and Y.</summary>
    public static Vector2 PixelScale(in Matrix4x4 m) => new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public static Vector2 Apply(in Matrix4x4 m, Vector2 local) =>
        new(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);

    public static bool Invert(in Matrix4x4 m, Vector2 screen, out Vector2 local)
    {
        var determinant = m.M11 * m.M22 - m.M21 * m.M12;
        if (MathF.Abs(determinant) < 1e-12f)
        {
            // Seen edge-on: the rectangle covers no area on screen.
            local = default;
            return false;
        }
        var dx = screen.X - m.M41;
        var dy = screen.Y - m.M42;
        local = new Vector2((dx * m.M22 - dy * m.M21) / determinant, (dy * m.M11 - dx * m.M12) / determinant);
        return true;
    }

    /// <summary>The on-screen bounds of a local rectangle.</summary>
    public static RectF ScreenBounds(in Matrix4x4 m, RectF local)
    {
        var a = Apply(m, new Vector2(local.X, local.Y));
        var b = Apply(m, new Vector2(local.XMax, local.Y));
        var c = Apply(m, new Vector2(local.XMax, local.YMax));
        var d = Apply(m, new Vector2(local.X, local.YMax));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static Canvas? RootCanvasOf(RectTransform rect)
    {
        Canvas? root = null;
        for (var t = (Core.Transform?)rect; t is not null; t = t.Parent)
            root = UiComponents.Find<Canvas>(t.GameObject) ?? root;
        return root;
    }
}
