using System.Numerics;
using Cobbleton.Desktop.Rendering;
using SDL;

namespace Cobbleton.Desktop.Tests.Rendering;

/// <summary>How the atlas spends texture memory: pages sized for what they hold, pictures mapped to their exact pixels.</summary>
[Collection(OffscreenCollection.Name)]
public sealed class TextureAtlasTests
{
    private readonly OffscreenRenderer _sdl;

    public TextureAtlasTests(OffscreenRenderer sdl) => _sdl = sdl;

    [Fact]
    public void Small_pictures_share_an_ordinary_page_and_a_large_one_gets_a_page_just_its_size()
    {
        var atlas = _sdl.Atlas;
        atlas.Reset();
        // The first size a source is asked at is made exactly; later ones may be rounded up a little.
        var large = atlas.Sprite(SkiaSetup.Cupcake, new Vector2(1500, 700));
        var small = atlas.Sprite(SkiaSetup.Cupcake, new Vector2(64, 64));
        var other = atlas.Sprite(SkiaSetup.Cupcake, new Vector2(100, 40));

        Assert.Equal(small.Page, other.Page);
        Assert.NotEqual(small.Page, large.Page);
        Assert.Equal(2, atlas.PageCount);
        var (smallPage, largePage) = (PageSize(small.Page), PageSize(large.Page));
        Assert.Equal(new Vector2(TextureAtlas.PageSize), smallPage);
        Assert.Equal(new Vector2(1536, TextureAtlas.PageSize), largePage);
        // Each picture's corners fall on whole pixels of its page, whatever the page's shape.
        Assert.Equal(new Vector2(64, 64), Round((small.UvMax - small.UvMin) * smallPage));
        Assert.Equal(new Vector2(1500, 700), Round((large.UvMax - large.UvMin) * largePage));
        Assert.Empty(_sdl.Skia.Messages);
        atlas.Reset();
    }

    private unsafe Vector2 PageSize(int page)
    {
        float width, height;
        Assert.True(SDL3.SDL_GetTextureSize(_sdl.Atlas.Texture(page), &width, &height));
        return new Vector2(width, height);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
