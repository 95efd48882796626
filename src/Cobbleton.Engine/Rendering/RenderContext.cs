using System.Numerics;
using Cobbleton.Engine.Hosting;

namespace Cobbleton.Engine.Rendering;

/// <summary>What a renderer needs to emit its quads: the list, the camera that projects it, and the screen.</summary>
public sealed class RenderContext
{
    internal RenderContext(DrawList list, ScreenInfo screen)
    {
        List = list;
        Screen = screen;
    }

    public DrawList List { get; }

    public ScreenInfo Screen { get; }

    /// <summary>The camera drawing now; none for overlay canvases.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>World position to window pixels (top-left origin) through the current camera.</summary>
    public Vector2 WorldToPixels(Vector3 world) =>
        Camera is null ? new Vector2(world.X, Screen.Height - world.Y) : Camera.WorldToScreen(world);

    /// <summary>Window pixels per world unit through the current camera.</summary>
    public float PixelsPerWorldUnit => Camera?.PixelsPerUnit ?? 1f;
}
