using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Hosting;

/// <summary>The play area as the engine sees it: its size in real pixels and how many of them make one reference pixel.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 405;

    public int Height { get; set; } = 720;

    /// <summary>Physical pixels per logical pixel of the window (2 on a dense display).</summary>
    public float Density { get; set; } = 1f;

    /// <summary>
    /// The whole window in play-area pixels, where it is larger than the play area (a wide or very tall window,
    /// with the host's backdrop beside the play); none when the window is the play area.
    /// </summary>
    public RectInt? Window { get; set; }

    /// <summary>The whole window in play-area pixels.</summary>
    public RectF WindowRect => Window is { } w ? new RectF(w.X, w.Y, w.Width, w.Height) : new RectF(0, 0, Width, Height);

    /// <summary>
    /// <paramref name="bounds"/> (play-area pixels) with each side that lies on the play area's edge carried out to
    /// the window's edge, so a cover of the whole play area covers the whole window.
    /// </summary>
    public RectF ReachWindowEdges(RectF bounds)
    {
        const float slack = 0.5f;
        var window = WindowRect;
        var left = bounds.X <= slack ? Math.Min(bounds.X, window.X) : bounds.X;
        var top = bounds.Y <= slack ? Math.Min(bounds.Y, window.Y) : bounds.Y;
        var right = bounds.XMax >= Width - slack ? Math.Max(bounds.XMax, window.XMax) : bounds.XMax;
        var bottom = bounds.YMax >= Height - slack ? Math.Max(bounds.YMax, window.YMax) : bounds.YMax;
        return new RectF(left, top, right - left, bottom - top);
    }
}
