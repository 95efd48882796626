using Cobbleton.Desktop.Rendering;

namespace Cobbleton.Desktop.Tests.Rendering;

public class SteadySizesTests
{
    [Fact]
    public void A_size_held_for_enough_frames_in_a_row_is_steady()
    {
        var sizes = new SteadySizes();
        for (var frame = 1; frame < SteadySizes.FramesToSettle; frame++)
        {
            sizes.BeginFrame();
            Assert.False(sizes.IsSteady("a.svg", 64, 64));
            // Several quads of one frame count once.
            Assert.False(sizes.IsSteady("a.svg", 64, 64));
        }
        sizes.BeginFrame();
        Assert.True(sizes.IsSteady("a.svg", 64, 64));
        Assert.False(sizes.IsSteady("a.svg", 65, 64));
        Assert.False(sizes.IsSteady("b.svg", 64, 64));
    }

    [Fact]
    public void A_frame_without_the_size_starts_the_count_again()
    {
        var sizes = new SteadySizes();
        for (var frame = 1; frame < SteadySizes.FramesToSettle; frame++)
        {
            sizes.BeginFrame();
            sizes.IsSteady("a.svg", 64, 64);
        }
        sizes.BeginFrame();
        sizes.IsSteady("a.svg", 66, 66);
        sizes.BeginFrame();

        Assert.False(sizes.IsSteady("a.svg", 64, 64));
    }
}
