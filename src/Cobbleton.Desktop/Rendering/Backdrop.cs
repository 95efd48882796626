using System.Numerics;
using Cobbleton.Desktop.Hosting;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// What shows beside the play area in a window wider or taller than it: a cobbled street, darkened towards the
/// window's edges, with a soft shadow where the play area sits on it. Falls back to a warm gradient when the
/// pictures cannot be made.
/// </summary>
internal static class Backdrop
{
    public const string TileSource = "art/backdrop/cobbles_tile.svg";
    public const string VignetteSource = "art/backdrop/vignette.svg";
    public const string EdgeSource = "art/backdrop/edge_shadow.svg";

    public static readonly Color Top = Color.FromHex("#FFE9D2");

    public static readonly Color Bottom = Color.FromHex("#F4B9A6");

    /// <summary>Play-area heights per cobble tile, so the stones match the scale of the game.</summary>
    private const float TilesPerPlayAreaHeight = 3.5f;

    /// <summary>The pictures of one frame, made before anything is drawn.</summary>
    public readonly record struct Pictures(AtlasRegion Tile, AtlasRegion Vignette, AtlasRegion Edge, float TileSize, float EdgeWidth);

    public static Pictures Resolve(TextureAtlas atlas, in PlayAreaLayout layout)
    {
        var tile = MathF.Max(32f, MathF.Round(layout.Area.Height / TilesPerPlayAreaHeight));
        var edgeWidth = MathF.Max(8f, MathF.Round(layout.Area.Height * 0.035f));
        return new Pictures(
            atlas.Sprite(TileSource, new Vector2(tile, tile)),
            atlas.Sprite(VignetteSource, new Vector2(256, 256)),
            atlas.Sprite(EdgeSource, new Vector2(edgeWidth, MathF.Round(edgeWidth * 4))),
            tile,
            edgeWidth);
    }

    /// <summary>Draws the backdrop, one texture page at a time.</summary>
    public static void Draw(VertexBatch batch, Action<int> flush, in PlayAreaLayout layout, AtlasRegion white, in Pictures pictures)
    {
        var w = layout.WindowWidth;
        var h = layout.WindowHeight;
        batch.Add(new Vector2(0, 0), new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h), white.UvMin, white.UvMax, Top, Bottom);
        flush(white.Page);
        if (pictures.Tile.IsNone)
            return;

        var size = pictures.TileSize;
        // Tiles start at the play area's corner, so the pattern sits still while the window is resized around it.
        var area = layout.Area;
        var startX = area.X - MathF.Ceiling(area.X / size) * size;
        var startY = area.Y - MathF.Ceiling(area.Y / size) * size;
        for (var y = startY; y < h; y += size)
            for (var x = startX; x < w; x += size)
            {
                if (x >= area.X && x + size <= area.X + area.Width && y >= area.Y && y + size <= area.Y + area.Height)
                    continue;
                Quad(batch, new RectF(x, y, size, size), pictures.Tile, Color.White, flipX: false);
            }
        flush(pictures.Tile.Page);

        if (!pictures.Vignette.IsNone)
        {
            Quad(batch, new RectF(0, 0, w, h), pictures.Vignette, Color.White, flipX: false);
            flush(pictures.Vignette.Page);
        }
        if (!pictures.Edge.IsNone)
        {
            var edge = pictures.EdgeWidth;
            if (area.X > 0)
            {
                Quad(batch, new RectF(area.X + area.Width, area.Y, edge, area.Height), pictures.Edge, Color.White, flipX: false);
                Quad(batch, new RectF(area.X - edge, area.Y, edge, area.Height), pictures.Edge, Color.White, flipX: true);
            }
            flush(pictures.Edge.Page);
        }
    }

    private static void Quad(VertexBatch batch, RectF rect, AtlasRegion region, Color color, bool flipX)
    {
        var uvMin = region.Map(new Vector2(flipX ? 1 : 0, 0));
        var uvMax = region.Map(new Vector2(flipX ? 0 : 1, 1));
        batch.Add(new Vector2(rect.X, rect.Y), new Vector2(rect.XMax, rect.Y), new Vector2(rect.XMax, rect.YMax), new Vector2(rect.X, rect.YMax), uvMin, uvMax, color, color);
    }
}
