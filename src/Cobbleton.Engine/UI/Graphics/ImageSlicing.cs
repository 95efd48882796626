using System.Numerics;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.UI.Graphics;

/// <summary>
/// The nine pieces of a sliced image. Borders keep their size in canvas units, shrinking together only when the
/// rectangle is too small for both; the whole sprite is rasterised at its own size, so the corners stay sharp.
/// </summary>
internal static class ImageSlicing
{
    public static void Emit(GraphicDrawer drawer, DrawImage image, Sprite sprite, RectF rect, Color color, bool fillCenter, Vector2 pixelScale)
    {
        var border = sprite.Border;
        var size = sprite.Size;
        var shrinkX = Shrink(rect.Width, border.Left + border.Right);
        var shrinkY = Shrink(rect.Height, border.Bottom + border.Top);
        Span<float> xs = stackalloc float[] { rect.X, rect.X + border.Left * shrinkX, rect.XMax - border.Right * shrinkX, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + border.Bottom * shrinkY, rect.YMax - border.Top * shrinkY, rect.YMax };
        Span<float> us = stackalloc float[] { 0f, Fraction(border.Left, size.X), 1f - Fraction(border.Right, size.X), 1f };
        Span<float> vs = stackalloc float[] { 0f, Fraction(border.Bottom, size.Y), 1f - Fraction(border.Top, size.Y), 1f };
        var imagePixels = size * pixelScale;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!fillCenter && row == 1 && column == 1)
                    continue;
                var part = new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                drawer.AddPart(image, part, us[column], vs[row], us[column + 1], vs[row + 1], color, imagePixels);
            }
        }
    }

    private static float Shrink(float available, float borders) => borders > available && borders > 0f ? available / borders : 1f;

    private static float Fraction(float border, float size) => size <= 0f ? 0f : Math.Clamp(border / size, 0f, 1f);
}
