using Cobbleton.Engine.Rendering;
using SDL;
using SkiaSharp;

namespace Cobbleton.Desktop.Rendering;

/// <summary>One texture of the atlas and the packer that hands out its space.</summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    private AtlasPage(SDL_Texture* texture, int size)
    {
        Texture = texture;
        Packer = new ShelfPacker(size, size, padding: 1);
    }

    public SDL_Texture* Texture { get; private set; }

    public ShelfPacker Packer { get; }

    public static AtlasPage? Create(SDL_Renderer* renderer, int size, out string error)
    {
        error = "";
        var texture = SDL3.SDL_CreateTexture(renderer, SDL3.SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, size, size);
        if (texture is null)
        {
            error = SDL3.SDL_GetError() ?? "unknown error";
            return null;
        }
        SDL3.SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        SDL3.SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        var page = new AtlasPage(texture, size);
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

    /// <summary>Clears the page's contents so it can be packed again.</summary>
    public void Clear()
    {
        Packer.Reset();
        var size = Packer.Width;
        var clear = new byte[size * 4 * 64];
        fixed (byte* rows = clear)
            for (var y = 0; y < size; y += 64)
            {
                var band = new SDL_Rect { x = 0, y = y, w = size, h = Math.Min(64, size - y) };
                SDL3.SDL_UpdateTexture(Texture, &band, (nint)rows, size * 4);
            }
    }

    public void Dispose()
    {
        if (Texture is not null)
            SDL3.SDL_DestroyTexture(Texture);
        Texture = null;
    }
}
