using SkiaSharp;

namespace Cobbleton.Tools.ContactSheet;

/// <summary>Draws a picture into a rectangle of another size the way the game slices it: corners kept, edges and middle stretched.</summary>
internal static class NineSlice
{
    /// <summary>
    /// <paramref name="borders"/> are left, bottom, right, top in reference pixels; <paramref name="scale"/> turns
    /// reference pixels into target pixels. Borders wider than the target shrink together, as in the game.
    /// </summary>
    public static void Draw(SKCanvas canvas, SvgPicture picture, float[] borders, SKRect target, float scale)
    {
        using var image = picture.Rasterize(scale);
        var size = picture.Size;
        float left = borders[0], bottom = borders[1], right = borders[2], top = borders[3];
        var shrinkX = Math.Min(1f, target.Width / ((left + right) * scale));
        var shrinkY = Math.Min(1f, target.Height / ((top + bottom) * scale));
        float[] sourceX = [0, left * scale, (size.Width - right) * scale, image.Width];
        float[] sourceY = [0, top * scale, (size.Height - bottom) * scale, image.Height];
        float[] targetX = [target.Left, target.Left + left * scale * shrinkX, target.Right - right * scale * shrinkX, target.Right];
        float[] targetY = [target.Top, target.Top + top * scale * shrinkY, target.Bottom - bottom * scale * shrinkY, target.Bottom];
        // Whole pixels and no edge smoothing, so that neighbouring pieces meet without a seam.
        for (var i = 0; i < 4; i++)
        {
            targetX[i] = MathF.Round(targetX[i]);
            targetY[i] = MathF.Round(targetY[i]);
        }
        using var paint = new SKPaint { IsAntialias = false };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var from = new SKRect(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]);
                var to = new SKRect(targetX[column], targetY[row], targetX[column + 1], targetY[row + 1]);
                if (from.Width > 0 && from.Height > 0 && to.Width > 0 && to.Height > 0)
                    canvas.DrawImage(image, from, to, sampling, paint);
            }
    }
}
