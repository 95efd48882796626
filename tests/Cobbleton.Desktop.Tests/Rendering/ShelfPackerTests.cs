using Cobbleton.Desktop.Rendering;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void Packs_mixed_sizes_inside_the_page_without_overlap_and_with_gutters()
    {
        var packer = new ShelfPacker(256, 256, padding: 1);
        var random = new Random(7);
        var placed = new List<RectInt>();
        for (var i = 0; i < 400; i++)
        {
            var w = random.Next(1, 40);
            var h = random.Next(1, 40);
            if (packer.TryPack(w, h, out var rect))
            {
                Assert.Equal((w, h), (rect.Width, rect.Height));
                placed.Add(rect);
            }
        }

        Assert.True(placed.Count > 40, $"only {placed.Count} rectangles fitted");
        foreach (var r in placed)
        {
            Assert.True(r.X >= 1 && r.Y >= 1 && r.X + r.Width <= 255 && r.Y + r.Height <= 255, $"{r} touches the page edge");
            foreach (var other in placed)
                if (other != r)
                    Assert.False(Grown(r).Overlaps(other), $"{r} and {other} share a gutter");
        }
    }

    [Fact]
    public void Refuses_what_can_never_fit_and_says_so_when_full()
    {
        var packer = new ShelfPacker(64, 64, padding: 1);

        Assert.False(packer.TryPack(63, 10, out _));
        Assert.False(packer.TryPack(0, 10, out _));
        Assert.True(packer.TryPack(62, 62, out _));
        Assert.False(packer.TryPack(1, 1, out _));

        packer.Reset();
        Assert.True(packer.TryPack(30, 30, out var first));
        Assert.Equal(new RectInt(1, 1, 30, 30), first);
    }

    [Fact]
    public void Short_pictures_share_a_shelf_but_do_not_waste_a_tall_one()
    {
        var packer = new ShelfPacker(512, 512, padding: 1);
        packer.TryPack(40, 40, out var tall);
        packer.TryPack(40, 38, out var nearlyAsTall);
        packer.TryPack(40, 10, out var short1);

        Assert.Equal(tall.Y, nearlyAsTall.Y);
        Assert.NotEqual(tall.Y, short1.Y);
    }

    private static Box Grown(RectInt r) => new(r.X - 1, r.Y - 1, r.X + r.Width + 1, r.Y + r.Height + 1);

    private readonly record struct Box(int Left, int Top, int Right, int Bottom)
    {
        public bool Overlaps(RectInt o) => o.X < Right && o.X + o.Width > Left && o.Y < Bottom && o.Y + o.Height > Top;
    }
}
