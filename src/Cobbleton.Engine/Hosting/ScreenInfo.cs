namespace Cobbleton.Engine.Hosting;

/// <summary>The play area as the engine sees it: its size in real pixels and how many of them make one reference pixel.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 405;

    public int Height { get; set; } = 720;

    /// <summary>Physical pixels per logical pixel of the window (2 on a dense display).</summary>
    public float Density { get; set; } = 1f;
}
