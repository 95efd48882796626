/*
 * Draws the contact sheet as one bitmap, sized beforehand from the number of pictures. Paint fills
 * the main grid in file order, giving a picture that failed to load a cell with its problem as
 * text, and then adds double-width cells for the pictures with borders, drawn by DrawStretched
 * through NineSlice. Label writes under both kinds of cell with the two fonts the instance owns,
 * so the painter must be disposed after use. The returned bitmap is the caller's to dispose.
 */
using SkiaSharp;

namespace Cobbleton.Tools.ContactSheet;

/// <summary>
/// Lays every picture into a cell of a grid on neutral grey, its name and reference size underneath, then a row of
/// the sliced pictures stretched to other sizes so that their borders can be judged.
/// </summary>
internal sealed class SheetPainter : IDisposable
{
    /// <summary>
    /// An even number lets the sliced rows, with Columns / 2 double cells each, span the same width
    /// as the grid.
    /// </summary>
    private const int Columns = 6;
    private const int Gap = 24;
    private const int LabelHeight = 56;
    private static readonly SKColor Background = new(0x80, 0x80, 0x80);
    private static readonly SKColor CellColor = new(0x8A, 0x8A, 0x8A);

    private readonly int _cell;
    private readonly SKFont _nameFont;
    private readonly SKFont _sizeFont;

    public SheetPainter(SKTypeface typeface, int cell)
    {
        _cell = cell;
        _nameFont = new SKFont(typeface, 20) { Edging = SKFontEdging.Antialias };
        _sizeFont = new SKFont(typeface, 16) { Edging = SKFontEdging.Antialias };
    }

    public SKBitmap Paint(IReadOnlyList<(string Name, SvgPicture? Picture, string? Problem)> files, SliceTable slices)
    {
        var sliced = files.Where(f => f.Picture is not null && slices.For(f.Picture.Path) is not null).ToList();
        // Integer division rounded up: 13 files give (13 + 5) / 6 = 3 rows, and 4 sliced pictures
        // at three a row give (4 + 2) / 3 = 2.
        var rows = (files.Count + Columns - 1) / Columns;
        var slicedRows = (sliced.Count + Columns / 2 - 1) / (Columns / 2);
        var pitch = _cell + Gap;
        var width = Columns * pitch + Gap;
        // With a 240 cell the pitch is 264 and a row takes 264 + 56 = 320, so 3 rows and 2 sliced
        // rows need 24 + 960 + 56 + 640 = 1680. Without sliced pictures their heading takes no
        // room either.
        var height = Gap + rows * (pitch + LabelHeight) + (slicedRows > 0 ? LabelHeight + slicedRows * (pitch + LabelHeight) : 0);
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Background);
        using var cellPaint = new SKPaint { Color = CellColor, IsAntialias = true };
        using var textPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var errorPaint = new SKPaint { Color = new SKColor(0xFF, 0xD0, 0xD0), IsAntialias = true };
        for (var i = 0; i < files.Count; i++)
        {
            var (name, picture, problem) = files[i];
            // Only the corner is set here; assigning Size then moves the right and bottom edges.
            // For i = 7 and a 240 cell this is column 1, row 1: left 24 + 264 = 288, top 24 + 320
            // = 344.
            var cell = new SKRect(Gap + i % Columns * pitch, Gap + i / Columns * (pitch + LabelHeight), 0, 0);
            cell.Size = new SKSize(_cell, _cell);
            canvas.DrawRoundRect(cell, 12, 12, cellPaint);
            if (picture is not null)
                picture.Draw(canvas, Fit(picture.Size, cell, 12));
            var size = picture is null ? problem ?? "" : $"{picture.Size.Width:0}x{picture.Size.Height:0}";
            Label(canvas, cell, name, size, picture is null ? errorPaint : textPaint);
        }
        var top = Gap + rows * (pitch + LabelHeight);
        if (sliced.Count > 0)
            canvas.DrawText("sliced: stretched wide and tall", Gap, top + 34, SKTextAlign.Left, _nameFont, textPaint);
        top += LabelHeight;
        for (var i = 0; i < sliced.Count; i++)
        {
            var (name, picture, _) = sliced[i];
            // Neither value is null here, because the filter that built the sliced list kept only
            // loaded pictures with borders.
            var borders = slices.For(picture!.Path)!;
            var cell = new SKRect(Gap + i % (Columns / 2) * 2 * pitch, top + i / (Columns / 2) * (pitch + LabelHeight), 0, 0);
            // Two cells and the gap between them, so 504 for a 240 cell.
            cell.Size = new SKSize(2 * _cell + Gap, _cell);
            canvas.DrawRoundRect(cell, 12, 12, cellPaint);
            DrawStretched(canvas, picture, borders, cell);
            Label(canvas, cell, name, $"borders {string.Join(",", borders)}", textPaint);
        }
        return bitmap;
    }

    /// <summary>Two stretched copies in one wide cell: one wider than the original, one taller.</summary>
    private void DrawStretched(SKCanvas canvas, SvgPicture picture, float[] borders, SKRect cell)
    {
        var size = picture.Size;
        var wide = new SKSize(size.Width * 1.8f, size.Height);
        var tall = new SKSize(size.Width * 0.8f, size.Height * 1.6f);
        // Three margins of 12 are taken off: left, middle and right. A 504 wide cell leaves 234
        // for each copy.
        var halfWidth = (cell.Width - 3 * 12) / 2;
        // One scale serves both copies, so their borders can be compared. In a 504 by 240 cell a
        // 100 by 100 picture becomes 180 by 100 and 80 by 160; the tightest limit is 234 / 180 =
        // 1.3, which also fits the tall copy at 208 of 216.
        var scale = Math.Min(Math.Min(halfWidth / wide.Width, (cell.Height - 24) / wide.Height),
            Math.Min(halfWidth / tall.Width, (cell.Height - 24) / tall.Height));
        var left = new SKRect(cell.Left + 12, cell.Top, cell.Left + 12 + halfWidth, cell.Bottom);
        var right = new SKRect(left.Right + 12, cell.Top, left.Right + 12 + halfWidth, cell.Bottom);
        NineSlice.Draw(canvas, picture, borders, Centred(left, wide.Width * scale, wide.Height * scale), scale);
        NineSlice.Draw(canvas, picture, borders, Centred(right, tall.Width * scale, tall.Height * scale), scale);
    }

    private void Label(SKCanvas canvas, SKRect cell, string name, string detail, SKPaint paint)
    {
        // A long name shrinks to its cell rather than running into the next one.
        var size = _nameFont.Size;
        // The name is measured at full size before the assignment, and never enlarged: one 464
        // wide in a 240 cell gets 20 * 232 / 464 = 10. The size is put back after drawing because
        // later labels share this font.
        _nameFont.Size = Math.Min(size, size * (cell.Width - 8) / _nameFont.MeasureText(name));
        canvas.DrawText(name, cell.MidX, cell.Bottom + 24, SKTextAlign.Center, _nameFont, paint);
        _nameFont.Size = size;
        canvas.DrawText(detail, cell.MidX, cell.Bottom + 46, SKTextAlign.Center, _sizeFont, paint);
    }

    /// <summary>The largest rectangle of the picture's proportions inside the cell, less a margin, centred.</summary>
    public static SKRect Fit(SKSize size, SKRect cell, float margin)
    {
        // The smaller ratio wins, so small pictures are enlarged too: 100 by 50 in a 240 cell with
        // margin 12 is scaled by 2.16 to 216 by 108.
        var scale = Math.Min((cell.Width - 2 * margin) / size.Width, (cell.Height - 2 * margin) / size.Height);
        return Centred(cell, size.Width * scale, size.Height * scale);
    }

    private static SKRect Centred(SKRect area, float width, float height) =>
        SKRect.Create(area.MidX - width / 2, area.MidY - height / 2, width, height);

    /// <summary>
    /// Releases just the fonts made in the constructor; the typeface stays with the caller, and
    /// Program disposes it after the painter.
    /// </summary>
    public void Dispose()
    {
        _nameFont.Dispose();
        _sizeFont.Dispose();
    }
}
