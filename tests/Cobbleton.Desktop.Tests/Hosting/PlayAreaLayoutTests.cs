using System.Numerics;
using Cobbleton.Desktop.Hosting;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Tests.Hosting;

public class PlayAreaLayoutTests
{
    [Theory]
    // Exactly 9:16: the play area is the window.
    [InlineData(900, 1600, 0, 0, 900, 1600)]
    // Wider: full height, centred, backdrop left and right.
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1001, 1600, 50, 0, 900, 1600)]
    // Taller, down to 9:21 as on tall phones: still the whole window.
    [InlineData(900, 2100, 0, 0, 900, 2100)]
    [InlineData(900, 1900, 0, 0, 900, 1900)]
    // Taller than 9:21: full width, centred top to bottom.
    [InlineData(300, 900, 0, 100, 300, 700)]
    public void Fits_the_play_area_without_stretching(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var layout = PlayAreaLayout.Fit(windowWidth, windowHeight);

        Assert.Equal(new RectInt(x, y, width, height), layout.Area);
        Assert.Equal(width != windowWidth || height != windowHeight, layout.HasMargins);
        var aspect = (float)width / height;
        Assert.InRange(aspect, PlayAreaLayout.TallestAspect - 0.002f, PlayAreaLayout.WidestAspect + 0.002f);
    }

    [Fact]
    public void Window_pixels_map_to_play_area_pixels()
    {
        var layout = PlayAreaLayout.Fit(1920, 1080);

        Assert.Equal(Vector2.Zero, layout.ToPlayArea(new Vector2(656, 0)));
        Assert.Equal(new Vector2(304, 540), layout.ToPlayArea(new Vector2(960, 540)));
        Assert.True(layout.ToPlayArea(new Vector2(10, 10)).X < 0);
    }

    [Fact]
    public void A_collapsed_window_still_has_a_play_area() => Assert.Equal(new RectInt(0, 0, 1, 1), PlayAreaLayout.Fit(0, 0).Area);
}
