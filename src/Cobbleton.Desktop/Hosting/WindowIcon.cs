using Cobbleton.Desktop.Rendering;
using SDL;
using SkiaSharp;

namespace Cobbleton.Desktop.Hosting;

/// <summary>Gives the window the game's icon, drawn from the logo's vector art at a size every desktop can shrink.</summary>
internal static unsafe class WindowIcon
{
    public const string Source = "art/logo/app_icon.svg";
    private const int Size = 256;

    /// <summary>Sets the icon; false when the art cannot be read or the window refuses it, which costs only the icon.</summary>
    public static bool Apply(SDL_Window* window, SkiaRasterizer rasterizer)
    {
        using var premultiplied = rasterizer.RasterizeSvg(Source, Size, Size);
        if (premultiplied is null)
            return false;
        // Window icons take straight alpha; the atlas works premultiplied.
        using var icon = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var pixels = premultiplied.PeekPixels();
        if (pixels is null || !pixels.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes))
            return false;
        var surface = SDL3.SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        if (surface is null)
            return false;
        var set = SDL3.SDL_SetWindowIcon(window, surface);
        SDL3.SDL_DestroySurface(surface);
        return set;
    }
}
