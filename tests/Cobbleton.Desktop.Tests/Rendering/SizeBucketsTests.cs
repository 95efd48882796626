using Cobbleton.Desktop.Rendering;

namespace Cobbleton.Desktop.Tests.Rendering;

public class SizeBucketsTests
{
    [Fact]
    public void Rounds_up_by_less_than_a_step_and_so_stays_sharp()
    {
        var step = Math.Pow(2, 1.0 / SizeBuckets.StepsPerDoubling);
        for (var pixels = 1f; pixels < 3000; pixels *= 1.013f)
        {
            var bucket = SizeBuckets.Bucket(pixels);
            Assert.True(bucket >= pixels, $"{pixels} went down to {bucket}");
            Assert.True(bucket <= Math.Max(SizeBuckets.Smallest, pixels * step + 1), $"{pixels} went up to {bucket}");
        }
    }

    [Fact]
    public void A_smooth_change_of_size_makes_few_pictures()
    {
        var seen = new HashSet<int>();
        for (var pixels = 100f; pixels <= 200f; pixels += 0.25f)
            seen.Add(SizeBuckets.Bucket(pixels));

        Assert.InRange(seen.Count, SizeBuckets.StepsPerDoubling, SizeBuckets.StepsPerDoubling + 1);
    }

    [Theory]
    [InlineData(100f, 50f)]
    [InlineData(33f, 330f)]
    [InlineData(5000f, 2500f)]
    [InlineData(17.3f, 17.3f)]
    public void Keeps_the_shape_and_the_limit(float width, float height)
    {
        const int largest = 2046;
        var (w, h) = SizeBuckets.For(width, height, largest);

        Assert.True(Math.Max(w, h) <= largest);
        Assert.InRange((double)w / h, width / height * 0.95, width / height * 1.05);
        if (Math.Max(width, height) <= largest)
            Assert.True(w >= MathF.Floor(width) && h >= MathF.Floor(height), $"{width}x{height} shrank to {w}x{h}");
    }

    [Fact]
    public void Nothing_to_see_still_gets_a_small_picture() => Assert.Equal((SizeBuckets.Smallest, SizeBuckets.Smallest), SizeBuckets.For(0, float.NaN, 2046));
}
