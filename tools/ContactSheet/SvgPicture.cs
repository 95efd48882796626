using SkiaSharp;
using Svg.Skia;

namespace Cobbleton.Tools.ContactSheet;

/// <summary>One SVG file read through the same library the game uses, drawn at any size.</summary>
internal sealed class SvgPicture : IDisposable
{
    private readonly SKSvg _svg;

    private SvgPicture(string path, SKSvg svg, SKPicture picture)
    {
        Path = path;
        _svg = svg;
        Picture = picture;
    }

    public string Path { get; }

    public SKPicture Picture { get; }

    /// <summary>Size in reference pixels, as the game reads it.</summary>
    public SKSize Size => Picture.CullRect.Size;

    /// <summary>The picture, or null with the reason when the file cannot be drawn.</summary>
    public static SvgPicture? Load(string path, out string? problem)
    {
        problem = null;
        try
        {
            var svg = SKSvg.CreateFromFile(path);
            if (svg.Picture is { CullRect.Width: > 0, CullRect.Height: > 0 } picture)
                return new SvgPicture(path, svg, picture);
            svg.Dispose();
            problem = "draws nothing";
        }
        catch (Exception e)
        {
            // A broken file is reported on the sheet rather than ending the run.
            problem = e.Message;
        }
        return null;
    }

    /// <summary>Draws the picture stretched into <paramref name="target"/>, clipped to it as the game's own raster is.</summary>
    public void Draw(SKCanvas canvas, SKRect target)
    {
        var bounds = Picture.CullRect;
        canvas.Save();
        canvas.ClipRect(target, antialias: true);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / bounds.Width, target.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(Picture);
        canvas.Restore();
    }

    /// <summary>The picture as pixels at <paramref name="scale"/> times its reference size.</summary>
    public SKImage Rasterize(float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(Size.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Size.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        Draw(surface.Canvas, new SKRect(0, 0, width, height));
        return surface.Snapshot();
    }

    public void Dispose() => _svg.Dispose();
}
