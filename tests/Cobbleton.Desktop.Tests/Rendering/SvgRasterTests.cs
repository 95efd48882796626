using Cobbleton.Desktop.Rendering;
using Cobbleton.Testing;

namespace Cobbleton.Desktop.Tests.Rendering;

public sealed class SvgRasterTests : IDisposable
{
    private readonly SkiaSetup _skia = new();

    [Theory]
    [InlineData(64, 64)]
    [InlineData(300, 150)]
    public void A_sprite_fills_the_asked_size_with_clear_corners_and_a_solid_middle(int width, int height)
    {
        using var bitmap = _skia.Rasterizer.RasterizeSvg(SkiaSetup.Cupcake, width, height);

        Assert.NotNull(bitmap);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
        Assert.Equal(0, bitmap.GetPixel(width - 1, 0).Alpha);
        Assert.Equal(255, bitmap.GetPixel(width / 2, height * 3 / 4).Alpha);
        Assert.Empty(_skia.Messages);
    }

    [Fact]
    public void A_missing_source_is_reported_once_and_draws_nothing()
    {
        Assert.Null(_skia.Rasterizer.RasterizeSvg("art/no-such-picture.svg", 32, 32));
        Assert.Null(_skia.Rasterizer.RasterizeSvg("art/no-such-picture.svg", 64, 64));

        var error = Assert.Single(_skia.Messages);
        Assert.Contains("art/no-such-picture.svg", error);
    }

    [Fact]
    public void Sources_read_ahead_draw_as_read_on_demand_and_report_their_faults_once_when_used()
    {
        using var ahead = new SkiaSetup();
        ahead.Rasterizer.PrepareInBackground(new[] { "art/no-such-picture.svg", SkiaSetup.Cupcake });
        using var onDemand = _skia.Rasterizer.RasterizeSvg(SkiaSetup.Cupcake, 48, 40);
        using var preparedAhead = ahead.Rasterizer.RasterizeSvg(SkiaSetup.Cupcake, 48, 40);

        Assert.Equal(onDemand!.Bytes, preparedAhead!.Bytes);
        Assert.Empty(ahead.Messages);
        // The same file by its full path is the picture already read, and its fault is told once.
        var missing = Path.Join(ContentLocator.Find(), "art", "no-such-picture.svg");
        Assert.Null(ahead.Rasterizer.RasterizeSvg(missing, 32, 32));
        Assert.Null(ahead.Rasterizer.RasterizeSvg("art/no-such-picture.svg", 32, 32));
        Assert.Single(ahead.Messages);
    }

    [Fact]
    public void A_broken_source_is_reported_and_draws_nothing()
    {
        var path = Path.Join(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.svg");
        File.WriteAllText(path, "<svg xmlns='http://www.w3.org/2000/svg'><rect width=");
        try
        {
            Assert.Null(_skia.Rasterizer.RasterizeSvg(path, 32, 32));
            Assert.Single(_skia.Messages);
        }
        finally
        {
            File.Delete(path);
        }
    }

    public void Dispose() => _skia.Dispose();
}
