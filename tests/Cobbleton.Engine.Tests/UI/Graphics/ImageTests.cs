using System.Numerics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.Tests.UI.Graphics;

public sealed class ImageTests
{
    private static readonly Sprite Panel = new("panel", "panel.svg", new Vector2(100, 100), border: new Border(20, 10, 30, 40));

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_stretches_the_rest()
    {
        // Drawn at twice the reference size, in a 300 by 200 rectangle whose top left is at (100, 100) on screen.
        using var ui = new UiScene(800, 800, reference: new Vector2(400, 400));
        var image = ui.With<Image>(ui.Add("panel", new Vector2(0, 1), new Vector2(50, -50), new Vector2(300, 200)));
        image.Sprite = Panel;
        image.Type = ImageType.Sliced;
        ui.Host.RunFrame();

        var quads = ui.Quads;
        Assert.Equal(9, quads.Length);
        Assert.All(quads, q => Assert.Equal(new Vector2(200, 200), q.ImagePixelSize));
        // Bottom row first, left to right: the bottom-left corner is 20 by 10 units of the sprite's lower left.
        UiScene.Near(new Vector2(100, 500 - 20), quads[0].TopLeft, 1e-4f);
        UiScene.Near(new Vector2(140, 500), quads[0].BottomRight, 1e-4f);
        UiScene.Near(new Vector2(0f, 0.9f), quads[0].UvMin, 1e-4f);
        UiScene.Near(new Vector2(0.2f, 1f), quads[0].UvMax, 1e-4f);
        var centre = quads[4];
        UiScene.Near(new Vector2(140, 180), centre.TopLeft, 1e-4f);
        UiScene.Near(new Vector2(640, 480), centre.BottomRight, 1e-4f);
        UiScene.Near(new Vector2(0.2f, 0.4f), centre.UvMin, 1e-4f);
        UiScene.Near(new Vector2(0.7f, 0.9f), centre.UvMax, 1e-4f);

        // Narrower than its side borders, the borders shrink in proportion and the middle column vanishes.
        image.RectTransform!.SizeDelta = new Vector2(25, 200);
        image.FillCenter = false;
        ui.Host.RunFrame();
        quads = ui.Quads;
        Assert.Equal(6, quads.Length);
        Assert.Equal(20f, quads[0].BottomRight.X - quads[0].TopLeft.X, 3);
        Assert.Equal(30f, quads[1].BottomRight.X - quads[1].TopLeft.X, 3);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 1, true, 0.25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, true, 0.5f, 0f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.5f, 0f, 0f, 0.5f, 1f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.5f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.25f, 0f, 0.5f, 0.5f, 1f)]
    public void A_filled_image_shows_the_part_its_fill_reaches(FillMethod method, int origin, bool clockwise, float amount, float x0, float y0, float x1, float y1)
    {
        using var ui = new UiScene();
        var image = ui.With<Image>(ui.Add("fill", Vector2.Zero, Vector2.Zero, new Vector2(100, 100)));
        image.Sprite = Panel;
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        ui.Host.RunFrame();

        // In fractions of the image measured from its lower left; the image's top left is at (0, 700) on screen.
        var area = 0f;
        foreach (var q in ui.Quads)
        {
            var left = q.TopLeft.X / 100f;
            var right = q.BottomRight.X / 100f;
            var top = (800 - q.TopLeft.Y) / 100f;
            var bottom = (800 - q.BottomRight.Y) / 100f;
            Assert.InRange(left, x0 - 1e-4f, x1 + 1e-4f);
            Assert.InRange(right, x0 - 1e-4f, x1 + 1e-4f);
            Assert.InRange(bottom, y0 - 1e-4f, y1 + 1e-4f);
            Assert.InRange(top, y0 - 1e-4f, y1 + 1e-4f);
            // Texture and position agree, so the fill reveals the sprite rather than squeezing it.
            Assert.Equal(left, q.UvMin.X, 4);
            Assert.Equal(1f - top, q.UvMin.Y, 4);
            Assert.Equal(new Vector2(100, 100), q.ImagePixelSize);
            area += (right - left) * (top - bottom);
        }
        Assert.InRange(area, amount - 0.03f, amount + 0.03f);
    }
}
