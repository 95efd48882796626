using System.Numerics;

namespace Cobbleton.Engine.Rendering.WorldRenderers;

/// <summary>Splits a sprite with a border into nine quads: fixed corners, edges stretched one way, the centre both ways.</summary>
internal static class SlicedQuads
{
    public static void Add(DrawList list, in LocalProjection projection, Sprite sprite, Vector2 min, Vector2 max, DrawImage image, Color color, Vector2 imagePixels)
    {
        var border = sprite.Border;
        var unitsPerPixel = 1f / sprite.PixelsPerUnit;
        // Borders wider than the drawn size shrink in proportion, so the two sides meet instead of crossing.
        var width = max.X - min.X;
        var height = max.Y - min.Y;
        var shrinkX = Math.Min(1f, width / Math.Max(1e-6f, (border.Left + border.Right) * unitsPerPixel));
        var shrinkY = Math.Min(1f, height / Math.Max(1e-6f, (border.Bottom + border.Top) * unitsPerPixel));
        Span<float> xs = stackalloc float[] { min.X, min.X + border.Left * unitsPerPixel * shrinkX, max.X - border.Right * unitsPerPixel * shrinkX, max.X };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + border.Bottom * unitsPerPixel * shrinkY, max.Y - border.Top * unitsPerPixel * shrinkY, max.Y };
        // Texture coordinates have their origin at the top left, so V runs against local Y.
        Span<float> us = stackalloc float[] { 0f, border.Left / sprite.Size.X, 1f - border.Right / sprite.Size.X, 1f };
        Span<float> vs = stackalloc float[] { 1f, 1f - border.Bottom / sprite.Size.Y, border.Top / sprite.Size.Y, 0f };
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] - ys[row] <= 0f)
                continue;
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] - xs[column] <= 0f)
                    continue;
                projection.AddQuad(list,
                    new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]), image,
                    new Vector2(us[column], vs[row + 1]), new Vector2(us[column + 1], vs[row]), color, imagePixels);
            }
        }
    }
}
