/*
 * Checks canvas layout from rectangle to pixels in the three canvas modes: overlay, screen-space
 * camera and world space. Each test builds a UiScene of a given screen size, adds anchored
 * rectangles with images, runs one frame and compares the drawn quads with positions worked out by
 * hand. Layout units have y pointing up, while screen pixels count down from the top left.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// Match 0 scales by width, 405 / 1080 = 0.375, and match 1 by height, 720 / 1920 = 0.375.
    /// </summary>
    [Theory]
    [InlineData(405, 720, 0f, 0.375f)]
    [InlineData(810, 1440, 0f, 0.75f)]
    [InlineData(720, 720, 1f, 0.375f)]
    public void Anchored_rects_keep_their_reference_layout_and_draw_at_real_pixels(int width, int height, float match, float scale)
    {
        using var ui = new UiScene(width, height, new Vector2(1080, 1920), match);
        var panel = ui.Add("panel", Vector2.One, new Vector2(-20, -30), new Vector2(200, 100));
        var inner = ui.Stretch("inner", panel, inset: 10);
        ui.With<Image>(inner).Color = Color.FromHex("#FF0000");
        ui.Host.RunFrame();

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        // The root takes the screen's shape, not the reference's: the third case gives 1920 by
        // 1920 units.
        Assert.Equal(new Vector2(width, height) / scale, ui.Root.Size);
        Assert.Equal(new Vector2(180, 80), inner.Size);
        var quad = Assert.Single(ui.Quads);
        // The panel hangs 20 units in from the right edge and 30 down from the top; the inner rect is 10 inside it.
        var right = (width / scale - 20 - 10) * scale;
        UiScene.Near(new Vector2(right - 180 * scale, (30 + 10) * scale), quad.TopLeft);
        UiScene.Near(new Vector2(right, (30 + 10 + 80) * scale), quad.BottomRight);
        UiScene.Near(new Vector2(180, 80) * scale, quad.ImagePixelSize);
    }

    [Fact]
    public void A_camera_canvas_covers_the_screen_as_an_overlay_would_and_its_camera_draws_it()
    {
        using var ui = new UiScene(400, 800);
        var cameraObject = new GameObject("UiCamera");
        // Off the origin on purpose: the canvas has to follow its camera, or the box would miss
        // the overlay's pixels.
        cameraObject.Transform.Position = new Vector3(3, -2, -10);
        var camera = cameraObject.AddComponent<Camera>();
        var overlay = ui.Add("overlay", Vector2.One, new Vector2(-10, -10), new Vector2(50, 50));
        ui.With<Image>(overlay);

        var viewObject = new GameObject("View", null, typeof(RectTransform));
        var view = viewObject.AddComponent<Canvas>();
        view.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        view.WorldCamera = camera;
        view.PlaneDistance = 1;
        // Same anchor, offset and size as the overlay box, but under the camera canvas. Black
        // tells the two quads apart.
        var box = ui.Add("box", Vector2.One, new Vector2(-10, -10), new Vector2(50, 50), viewObject.Transform);
        ui.With<Image>(box).Color = Color.Black;
        ui.Host.RunFrame();

        Assert.True(view.DrawnByCameras);
        var quads = ui.Quads;
        Assert.Equal(2, quads.Length);
        // Cameras draw before overlay canvases; both boxes land on the same pixels.
        Assert.Equal(Color.Black, quads[0].Color);
        UiScene.Near(quads[1].TopLeft, quads[0].TopLeft);
        UiScene.Near(quads[1].BottomRight, quads[0].BottomRight);
        // 400 - 10 - 50 = 340 across and 10 down. The point tested next, (365, 35), is the middle
        // of that box.
        UiScene.Near(new Vector2(340, 10), quads[0].TopLeft);
        Assert.True(box.ContainsScreenPoint(new Vector2(365, 35)));
    }

    [Fact]
    public void A_world_canvas_is_drawn_by_every_camera_and_hit_through_the_main_one()
    {
        using var ui = new UiScene(400, 800);
        // Half height 5 units over 800 pixels: 80 pixels a unit.
        var cameraObject = new GameObject("Main") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        // Passing RectTransform to the constructor is what makes this cast succeed.
        var sign = (RectTransform)new GameObject("Sign", null, typeof(RectTransform)).Transform;
        sign.GameObject.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        sign.SizeDelta = new Vector2(200, 100);
        // 200 by 100 at a scale of 0.01 is 2 by 1 world units, or 160 by 80 pixels. The position
        // (1, 1) puts its centre at (200 + 80, 400 - 80) = (280, 320), which is also the point hit
        // below.
        sign.LocalScale = new Vector3(0.01f);
        sign.AnchoredPosition = new Vector2(1, 1);
        ui.With<Image>(sign);
        ui.Host.RunFrame();

        var quad = Assert.Single(ui.Quads);
        UiScene.Near(new Vector2(200, 280), quad.TopLeft);
        UiScene.Near(new Vector2(360, 360), quad.BottomRight);
        Assert.NotNull(ui.Host.World.Get<UiSystem>().HitTest(new Vector2(280, 320)));
    }
}
