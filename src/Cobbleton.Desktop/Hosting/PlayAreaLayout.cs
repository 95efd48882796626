using System.Numerics;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Hosting;

/// <summary>
/// Where the portrait play area sits in the window, in real pixels. A window wider than 9:16 shows the play area
/// centred with backdrop beside it; a narrower one lets the play area grow taller, down to 9:21 as on tall phones,
/// and past that centres it vertically. The play area is never stretched.
/// </summary>
internal readonly record struct PlayAreaLayout(int WindowWidth, int WindowHeight, RectInt Area)
{
    /// <summary>The widest play area, width over height.</summary>
    public const float WidestAspect = 9f / 16f;

    /// <summary>The tallest play area, width over height.</summary>
    public const float TallestAspect = 9f / 21f;

    public static PlayAreaLayout Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var aspect = (float)windowWidth / windowHeight;
        int width, height;
        if (aspect > WidestAspect)
        {
            height = windowHeight;
            width = Math.Max(1, (int)MathF.Round(windowHeight * WidestAspect));
        }
        else if (aspect < TallestAspect)
        {
            width = windowWidth;
            height = Math.Max(1, (int)MathF.Round(windowWidth / TallestAspect));
        }
        else
        {
            width = windowWidth;
            height = windowHeight;
        }
        var area = new RectInt((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        return new PlayAreaLayout(windowWidth, windowHeight, area);
    }

    /// <summary>Whether any backdrop shows around the play area.</summary>
    public bool HasMargins => Area.Width != WindowWidth || Area.Height != WindowHeight;

    /// <summary>Tells the engine the play area's size and the window around it.</summary>
    public void ApplyTo(ScreenInfo screen)
    {
        screen.Width = Area.Width;
        screen.Height = Area.Height;
        screen.Window = HasMargins ? new RectInt(-Area.X, -Area.Y, WindowWidth, WindowHeight) : null;
    }

    /// <summary>Window pixels to play-area pixels (top-left origin); points outside the area map outside it.</summary>
    public Vector2 ToPlayArea(Vector2 windowPixels) => new(windowPixels.X - Area.X, windowPixels.Y - Area.Y);
}
