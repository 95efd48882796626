/*
 * Paints placements in list order onto one grey bitmap, so a later picture covers an earlier one.
 * Tiling comes first; otherwise a picture is nine-sliced if it has borders and its size differs
 * from the rectangle, else simply drawn into it. A picture that fails to load ends the whole
 * composition with an exception.
 */
using SkiaSharp;

namespace Cobbleton.Tools.ContactSheet;

/// <summary>Draws a <see cref="ComposeRequest"/>.</summary>
internal static class Composer
{
    public static SKBitmap Compose(ComposeRequest request, SliceTable slices)
    {
        var bitmap = new SKBitmap(request.Width, request.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x80, 0x80, 0x80));
        foreach (var placement in request.Placements)
        {
            using var picture = SvgPicture.Load(placement.File, out var problem) ?? throw new InvalidDataException($"{placement.File}: {problem}");
            var rect = placement.Rect;
            if (placement.Tile)
            {
                canvas.Save();
                // The clip trims overhanging tiles: 64 wide tiles in a 100 wide rectangle start at
                // 0 and 64, and the second is cut at 100.
                canvas.ClipRect(rect);
                for (var y = rect.Top; y < rect.Bottom; y += picture.Size.Height)
                    for (var x = rect.Left; x < rect.Right; x += picture.Size.Width)
                        picture.Draw(canvas, SKRect.Create(x, y, picture.Size.Width, picture.Size.Height));
                canvas.Restore();
            }
            else if (slices.For(placement.File) is { } borders && rect.Size != picture.Size)
                NineSlice.Draw(canvas, picture, borders, rect, 1f);
            else
                picture.Draw(canvas, rect);
        }
        return bitmap;
    }
}
