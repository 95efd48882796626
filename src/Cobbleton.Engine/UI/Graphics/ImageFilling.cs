using System.Numerics;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.UI.Graphics;

/// <summary>
/// The shown part of a filled image. A bar is one quad. A radial sweep is built from column strips cut at
/// the sweep's edge, because a quad maps its texture as an axis-aligned rectangle; strips about two pixels wide
/// keep the edge smooth at the size it is drawn.
/// </summary>
internal static class ImageFilling
{
    private const int MinStrips = 8;
    private const int MaxStrips = 64;

    public static void Emit(GraphicDrawer drawer, DrawImage image, RectF rect, Color color, Vector2 pixelSize, Image source)
    {
        var amount = source.FillAmount;
        if (amount <= 0f)
            return;
        if (amount >= 1f)
        {
            drawer.AddPart(image, rect, 0f, 0f, 1f, 1f, color, pixelSize);
            return;
        }
        switch (source.FillMethod)
        {
            case FillMethod.Horizontal:
                var from = source.FillOrigin == 1 ? 1f - amount : 0f;
                drawer.AddPart(image, new RectF(rect.X + rect.Width * from, rect.Y, rect.Width * amount, rect.Height), from, 0f, from + amount, 1f, color, pixelSize);
                break;
            case FillMethod.Vertical:
                var bottom = source.FillOrigin == 1 ? 1f - amount : 0f;
                drawer.AddPart(image, new RectF(rect.X, rect.Y + rect.Height * bottom, rect.Width, rect.Height * amount), 0f, bottom, 1f, bottom + amount, color, pixelSize);
                break;
            default:
                Radial(drawer, image, rect, color, pixelSize, amount, source.FillOrigin, source.FillClockwise);
                break;
        }
    }

    private static void Radial(GraphicDrawer drawer, DrawImage image, RectF rect, Color color, Vector2 pixelSize, float amount, int origin, bool clockwise)
    {
        var start = origin switch
        {
            1 => new Vector2(1f, 0f),
            2 => new Vector2(0f, 1f),
            3 => new Vector2(-1f, 0f),
            _ => new Vector2(0f, -1f),
        };
        var columns = Math.Clamp((int)MathF.Ceiling(pixelSize.X / 2f), MinStrips, MaxStrips);
        var rows = Math.Clamp((int)MathF.Ceiling(pixelSize.Y / 2f), MinStrips, MaxStrips);
        for (var column = 0; column < columns; column++)
        {
            var u0 = column / (float)columns;
            var u1 = (column + 1) / (float)columns;
            var x = (u0 + u1) / 2f - 0.5f;
            var runStart = -1;
            for (var row = 0; row <= rows; row++)
            {
                var inside = row < rows && Swept(start, clockwise, x, (row + 0.5f) / rows - 0.5f) < amount;
                if (inside && runStart < 0)
                    runStart = row;
                else if (!inside && runStart >= 0)
                {
                    var v0 = runStart / (float)rows;
                    var v1 = row / (float)rows;
                    var part = new RectF(rect.X + rect.Width * u0, rect.Y + rect.Height * v0, rect.Width * (u1 - u0), rect.Height * (v1 - v0));
                    drawer.AddPart(image, part, u0, v0, u1, v1, color, pixelSize);
                    runStart = -1;
                }
            }
        }
    }

    /// <summary>The turn, 0-1, from the start direction to the point (x, y) about the centre, in the sweep's direction.</summary>
    private static float Swept(Vector2 start, bool clockwise, float x, float y)
    {
        var counterClockwise = MathF.Atan2(start.X * y - start.Y * x, start.X * x + start.Y * y);
        var angle = clockwise ? -counterClockwise : counterClockwise;
        if (angle < 0f)
            angle += 2f * MathF.PI;
        return angle / (2f * MathF.PI);
    }
}
