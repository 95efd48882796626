using System.Numerics;
using Cobbleton.Desktop.Hosting;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Rendering;

/// <summary>What shows beside the play area in a window wider than it: a soft vertical gradient in the game's colours.</summary>
internal static class Backdrop
{
    public static readonly Color Top = Color.FromHex("#FFE9D2");

    public static readonly Color Bottom = Color.FromHex("#F4B9A6");

    /// <summary>A darker band at the play area's edges, so it reads as set into the backdrop.</summary>
    public static readonly Color Shade = Color.FromHex("#7A3E2E30");

    public static void Add(VertexBatch batch, in PlayAreaLayout layout, AtlasRegion white)
    {
        var w = layout.WindowWidth;
        var h = layout.WindowHeight;
        batch.Add(new Vector2(0, 0), new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h), white.UvMin, white.UvMax, Top, Bottom);
        var area = layout.Area;
        var shadow = Math.Max(2f, area.Width * 0.02f);
        var clear = Shade.WithAlpha(0);
        if (area.X > 0)
        {
            AddHorizontalFade(batch, area.X - shadow, area.X, area.Y, area.Y + area.Height, clear, Shade, white);
            AddHorizontalFade(batch, area.X + area.Width, area.X + area.Width + shadow, area.Y, area.Y + area.Height, Shade, clear, white);
        }
    }

    private static void AddHorizontalFade(VertexBatch batch, float left, float right, float top, float bottom, Color from, Color to, AtlasRegion white)
    {
        // The batch shades top to bottom; a quad given with its corners turned a quarter shades left to right.
        batch.Add(new Vector2(left, bottom), new Vector2(left, top), new Vector2(right, top), new Vector2(right, bottom), white.UvMin, white.UvMax, from, to);
    }
}
