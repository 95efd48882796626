using Cobbleton.Engine.Rendering;
using SDL;
using SkiaSharp;

namespace Cobbleton.Desktop.Rendering;

/// <summary>One texture of the atlas and the packer that hands out its space.</summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    /// <summary>The clear gutter kept around each picture.</summary>
    public const int Padding = 1;

    private AtlasPage(SDL_Texture* texture, int width, int height)
    {
        Texture = texture;
        Packer = new ShelfPacker(width, height, Padding);
    }

    public SDL_Texture* Texture { get; private set; }

    public ShelfPacker Packer { get; }

    public static AtlasPage? Create(SDL_Renderer* renderer, int width, int height, out string error)
    {
        error = "";
        var texture = SDL3.SDL_CreateTexture(renderer, SDL3.SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (texture is null)
        {
            error = SDL3.SDL_GetError() ?? "unknown error";
            return null;
        }
        SDL3.SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL3.SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        var page = new AtlasPage(texture, width, height);
        // A fresh texture holds whatever memory it got; the gutters between pictures must be clear.
        page.Clear();
        return page;
    }

    /// <summary>Copies <paramref name="bitmap"/> into the page at <paramref name="place"/>.</summary>
    public void Upload(SKBitmap bitmap, RectInt place)
    {
        var rect = new SDL_Rect { x = place.X, y = place.Y, w = place.Width, h = place.Height };
        SDL3.SDL_UpdateTexture(Texture, &rect, bitmap.GetPixels(), bitmap.RowBytes);
    }

    private void Clear()
    {
        var (width, height) = (Packer.Width, Packer.Height);
        var clear = new byte[width * 4 * 64];
        fixed (byte* rows = clear)
            for (var y = 0; y < height; y += 64)
            {
                var band = new SDL_Rect { x = 0, y = y, w = width, h = Math.Min(64, height - y) };
                SDL3.SDL_UpdateTexture(Texture, &band, (nint)rows, width * 4);
            }
    }

    public void Dispose()
    {
        if (Texture is not null)
            SDL3.SDL_DestroyTexture(Texture);
        Texture = null;
    }
}
