using System.Numerics;
using Cobbleton.Engine.Rendering;
using SDL;
using SkiaSharp;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// Every picture the frame draws, on a few large textures: sprites at their bucketed on-screen size, glyphs at
/// their pixel size, and a white patch for flat colours. Pictures are made the first time they are asked for: a
/// sprite first seen, or held at one size, at exactly its size; a sprite whose size keeps changing at a bucketed
/// size a little above it (see <see cref="SteadySizes"/>).
/// Pages are made as they are needed, no larger than the picture that asks for one: a window showing little
/// holds little. When the pages reach their budget (after much resizing, say) the atlas starts over and the
/// frame asks again.
/// </summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    /// <summary>The side of an ordinary page; a larger picture gets a page its own size, up to <see cref="LargestPage"/>.</summary>
    public const int PageSize = 1024;

    public const int LargestPage = 2048;

    /// <summary>What all pages together may hold, in pixels.</summary>
    public const long PixelBudget = 6L * LargestPage * LargestPage;

    // Larger pages grow in these steps, so that pictures of nearly one size can share one.
    private const int PageStep = 256;

    private const int WhiteSize = 4;

    private readonly SDL_Renderer* _renderer;
    private readonly SkiaRasterizer _rasterizer;
    private readonly Action<string> _error;
    private readonly List<AtlasPage> _pages = new();
    private readonly Dictionary<(string Source, int Width, int Height), AtlasRegion> _sprites = new();
    private readonly Dictionary<GlyphKey, AtlasRegion> _glyphs = new();
    private readonly HashSet<string> _sourcesMade = new(StringComparer.Ordinal);
    private readonly SteadySizes _steady = new();
    private long _pagePixels;

    public TextureAtlas(SDL_Renderer* renderer, SkiaRasterizer rasterizer, Action<string> error)
    {
        _renderer = renderer;
        _rasterizer = rasterizer;
        _error = error;
        White = PlaceWhite();
    }

    /// <summary>The centre of an opaque white patch: flat colours and gradients draw with it.</summary>
    public AtlasRegion White { get; private set; }

    /// <summary>Set when a picture found no room; the caller should <see cref="Reset"/> and ask again.</summary>
    public bool Overflowed { get; private set; }

    public int PageCount => _pages.Count;

    public SDL_Texture* Texture(int page) => _pages[page].Texture;

    public AtlasRegion Resolve(in DrawQuad quad) => quad.Image.Kind switch
    {
        DrawImageKind.Solid => White,
        DrawImageKind.Sprite when quad.Image.Sprite is not null => Sprite(quad.Image.Sprite.SourcePath, ImageSize(quad)),
        DrawImageKind.Glyph => Glyph(quad.Image.Glyph),
        _ => AtlasRegion.None,
    };

    /// <summary>Call once a frame before resolving its quads.</summary>
    public void BeginFrame() => _steady.BeginFrame();

    public AtlasRegion Sprite(string source, Vector2 pixelSize)
    {
        const int largest = LargestPage - 2;
        var (width, height) = SizeBuckets.Exact(pixelSize.X, pixelSize.Y, largest);
        if (_sprites.TryGetValue((source, width, height), out var region))
            return region;
        if (_sourcesMade.Contains(source) && !_steady.IsSteady(source, width, height))
        {
            (width, height) = SizeBuckets.For(pixelSize.X, pixelSize.Y, largest);
            if (_sprites.TryGetValue((source, width, height), out region))
                return region;
        }
        using var bitmap = _rasterizer.RasterizeSvg(source, width, height);
        region = bitmap is null ? AtlasRegion.None : Place(bitmap);
        if (!Overflowed)
        {
            _sprites[(source, width, height)] = region;
            _sourcesMade.Add(source);
        }
        return region;
    }

    public AtlasRegion Glyph(GlyphKey key)
    {
        if (_glyphs.TryGetValue(key, out var region))
            return region;
        using var bitmap = _rasterizer.RasterizeGlyph(key);
        region = bitmap is null ? AtlasRegion.None : Place(bitmap);
        if (!Overflowed)
            _glyphs[key] = region;
        return region;
    }

    /// <summary>Lets every page go; pictures are made again, on pages sized for them, as they are next asked for.</summary>
    public void Reset()
    {
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
        _pagePixels = 0;
        _sprites.Clear();
        _glyphs.Clear();
        _sourcesMade.Clear();
        _steady.Clear();
        Overflowed = false;
        White = PlaceWhite();
    }

    private AtlasRegion Place(SKBitmap bitmap)
    {
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count)
            {
                if (!AddPage(bitmap.Width, bitmap.Height))
                {
                    Overflowed = true;
                    return AtlasRegion.None;
                }
            }
            if (!_pages[i].Packer.TryPack(bitmap.Width, bitmap.Height, out var place))
                continue;
            _pages[i].Upload(bitmap, place);
            var size = new Vector2(_pages[i].Packer.Width, _pages[i].Packer.Height);
            return new AtlasRegion(i, new Vector2(place.X, place.Y) / size, new Vector2(place.X + place.Width, place.Y + place.Height) / size);
        }
    }

    /// <summary>Adds a page with room for a <paramref name="width"/> by <paramref name="height"/> picture; false when over budget or refused.</summary>
    private bool AddPage(int width, int height)
    {
        var (pageWidth, pageHeight) = (PageSide(width), PageSide(height));
        if (_pagePixels + (long)pageWidth * pageHeight > PixelBudget)
            return false;
        var page = AtlasPage.Create(_renderer, pageWidth, pageHeight, out var error);
        if (page is null)
        {
            _error($"Could not create an atlas texture: {error}");
            return false;
        }
        _pages.Add(page);
        _pagePixels += (long)pageWidth * pageHeight;
        return true;
    }

    private static int PageSide(int pictureSide)
    {
        var side = pictureSide + 2 * AtlasPage.Padding;
        return side <= PageSize ? PageSize : Math.Min(LargestPage, (side + PageStep - 1) / PageStep * PageStep);
    }

    private AtlasRegion PlaceWhite()
    {
        using var bitmap = new SKBitmap(SkiaRasterizer.Info(WhiteSize, WhiteSize));
        bitmap.Erase(SKColors.White);
        var region = Place(bitmap);
        // Sampling at the patch's centre keeps filtering from reaching the clear gutter around it.
        var centre = (region.UvMin + region.UvMax) / 2;
        return region with { UvMin = centre, UvMax = centre };
    }

    /// <summary>The size the whole picture appears at; worked out from the quad when the draw list leaves it out.</summary>
    private static Vector2 ImageSize(in DrawQuad quad)
    {
        if (quad.ImagePixelSize.X > 0 && quad.ImagePixelSize.Y > 0)
            return quad.ImagePixelSize;
        var uvSpan = quad.UvMax - quad.UvMin;
        if (uvSpan.X <= 0 || uvSpan.Y <= 0)
            uvSpan = Vector2.One;
        var across = Vector2.Distance(quad.TopLeft, quad.TopRight);
        var down = Vector2.Distance(quad.TopLeft, quad.BottomLeft);
        return new Vector2(across / uvSpan.X, down / uvSpan.Y);
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
    }
}
