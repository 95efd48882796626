using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Hosting;

/// <summary>The window's first size: a 9:16 play area about 85% as tall as the display's usable height.</summary>
internal static class WindowSizing
{
    public const float HeightShare = 0.85f;

    /// <summary>The smallest window, in the display's units, at which the play area is still usable.</summary>
    public const int MinimumWidth = 180;

    public const int MinimumHeight = 320;

    /// <summary>Window size in the display's units (points) for a display whose usable area is <paramref name="usable"/>.</summary>
    public static (int Width, int Height) Initial(RectInt usable)
    {
        if (usable.Width <= 0 || usable.Height <= 0)
            return (405, 720);
        var height = (int)MathF.Round(usable.Height * HeightShare);
        var width = (int)MathF.Round(height * PlayAreaLayout.WidestAspect);
        // A display in portrait or a very narrow one: let the width decide instead.
        var widest = (int)MathF.Round(usable.Width * 0.95f);
        if (width > widest)
        {
            width = widest;
            height = (int)MathF.Round(width / PlayAreaLayout.WidestAspect);
        }
        return (Math.Max(MinimumWidth, width), Math.Max(MinimumHeight, height));
    }
}
