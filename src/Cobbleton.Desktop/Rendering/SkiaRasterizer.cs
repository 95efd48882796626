using Cobbleton.Engine.Rendering;
using SkiaSharp;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// Turns vector sprites and glyphs into premultiplied RGBA pictures at an exact pixel size. It works on the CPU
/// alone; <see cref="TextureAtlas"/> puts the pictures on the graphics card.
/// </summary>
internal sealed class SkiaRasterizer : IDisposable
{
    private readonly string _contentFolder;
    private readonly SkiaFontMetrics _fonts;
    private readonly Action<string> _error;
    private readonly SvgPictures _pictures;
    private readonly SKPaint _glyphPaint = new() { Color = SKColors.White, IsAntialias = true };

    public SkiaRasterizer(string contentFolder, SkiaFontMetrics fonts, Action<string> error)
    {
        _contentFolder = contentFolder;
        _fonts = fonts;
        _error = error;
        _pictures = new SvgPictures(Resolve);
    }

    public static SKImageInfo Info(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>The source's own size in its units, or null when it cannot be read.</summary>
    public SKRect? SourceBounds(string sourcePath) => Load(sourcePath)?.CullRect;

    /// <summary>The picture of <paramref name="sourcePath"/> scaled to fill <paramref name="width"/> by <paramref name="height"/> pixels; null when it cannot be read.</summary>
    public SKBitmap? RasterizeSvg(string sourcePath, int width, int height)
    {
        var picture = Load(sourcePath);
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            return null;
        var bitmap = new SKBitmap(Info(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The glyph in white on clear, filling the box <see cref="SkiaFontMetrics.Glyph"/> gives; null for an empty glyph.</summary>
    public SKBitmap? RasterizeGlyph(GlyphKey key)
    {
        if (!System.Text.Rune.IsValid(key.Codepoint))
            return null;
        var metrics = _fonts.Glyph(key.Face, key.PixelSize, key.Codepoint);
        var width = (int)metrics.Width;
        var height = (int)metrics.Height;
        if (width <= 0 || height <= 0)
            return null;
        var bitmap = new SKBitmap(Info(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var font = _fonts.Font(key.Face, Math.Clamp(key.PixelSize, SkiaFontMetrics.MinPixelSize, SkiaFontMetrics.MaxPixelSize));
        canvas.DrawText(char.ConvertFromUtf32(key.Codepoint), -metrics.OffsetX, -metrics.OffsetY, SKTextAlign.Left, font, _glyphPaint);
        canvas.Flush();
        return bitmap;
    }

    public string Resolve(string sourcePath) => Path.IsPathRooted(sourcePath) ? sourcePath : Path.Join(_contentFolder, sourcePath);

    /// <summary>Starts reading <paramref name="sourcePaths"/> on a background thread; see <see cref="SvgPictures"/>.</summary>
    public void PrepareInBackground(IReadOnlyList<string> sourcePaths) => _pictures.PrepareInBackground(sourcePaths);

    private SKPicture? Load(string sourcePath)
    {
        var picture = _pictures.Get(sourcePath, out var error, out var firstTime);
        // A source that failed stays failed, so its error is reported once rather than every frame.
        if (error is not null && firstTime)
            _error(error);
        return picture;
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _glyphPaint.Dispose();
    }
}
