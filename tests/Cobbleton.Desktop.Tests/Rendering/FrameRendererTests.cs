/*
 * Checks where FrameRenderer puts quads, how it clips them and how it blends colours, by reading
 * back the drawn pixels. A test fills a DrawList in play-area pixels, and Draw renders it,
 * captures the window to a temporary PNG and decodes that. In a 300 by 200 window the play area
 * starts at x = 93, so samples are written as 93 plus a play-area position. The offscreen renderer
 * is handed in by the test collection and shared, so the tests do not dispose it.
 */
using System.Numerics;
using Cobbleton.Desktop.Hosting;
using Cobbleton.Desktop.Rendering;
using Cobbleton.Engine.Rendering;
using SkiaSharp;

namespace Cobbleton.Desktop.Tests.Rendering;

/// <summary>Draws small draw lists through the real renderer and reads the pixels back.</summary>
[Collection(OffscreenCollection.Name)]
public sealed class FrameRendererTests
{
    private static readonly Color Red = Color.FromHex("#FF0000");
    private readonly OffscreenRenderer _sdl;

    public FrameRendererTests(OffscreenRenderer sdl) => _sdl = sdl;

    [Fact]
    public void The_draw_list_lands_in_the_letterboxed_play_area_with_the_backdrop_beside_it()
    {
        // 300 by 200 is wider than 9:16: a 113 by 200 play area from x = 93.
        var layout = PlayAreaLayout.Fit(300, 200);
        var list = new DrawList { ClearColor = Color.FromHex("#102030") };
        list.AddRect(DrawImage.Solid, new RectF(10, 20, 30, 40), default, default, Red, 0, default);

        using var frame = Draw(list, layout);

        // The rectangle spans x 10 to 40 and y 20 to 60, so (25, 40) is its centre; the next two
        // samples lie above and left of it and 5 pixels past its right edge, where the clear
        // colour must show.
        Assert.Equal(new SKColor(0xFF, 0, 0), frame.GetPixel(93 + 25, 40));
        Assert.Equal(new SKColor(0x10, 0x20, 0x30), frame.GetPixel(93 + 5, 5));
        Assert.Equal(new SKColor(0x10, 0x20, 0x30), frame.GetPixel(93 + 45, 40));
        var backdrop = frame.GetPixel(20, 100);
        // Warm cobbles, never the black of an empty window.
        Assert.True(backdrop.Red > 60 && backdrop.Red >= backdrop.Green && backdrop.Green >= backdrop.Blue, $"the backdrop is {backdrop}");
    }

    [Fact]
    public void A_quad_outside_its_clip_and_outside_the_play_area_is_cut_off()
    {
        var layout = PlayAreaLayout.Fit(300, 200);
        var list = new DrawList { ClearColor = Color.Black };
        var clip = list.AddClip(new RectInt(0, 0, 50, 50));
        // The rectangle runs from 40 to 60 both ways but its clip ends at 50: (45, 45) must be red
        // and (55, 55) stay black.
        list.AddRect(DrawImage.Solid, new RectF(40, 40, 20, 20), default, default, Red, clip, default);
        // Runs from x = -60 to 10 under clip 0, which ends at the play area: 5 pixels inside it is
        // red, 5 pixels outside is not.
        list.AddRect(DrawImage.Solid, new RectF(-60, 100, 70, 10), default, default, Red, 0, default);

        using var frame = Draw(list, layout);

        Assert.Equal(SKColors.Red, frame.GetPixel(93 + 45, 45));
        Assert.Equal(SKColors.Black, frame.GetPixel(93 + 55, 55));
        Assert.Equal(SKColors.Red, frame.GetPixel(93 + 5, 105));
        Assert.NotEqual(SKColors.Red, frame.GetPixel(93 - 5, 105));
    }

    [Fact]
    public void A_quad_clipped_to_the_window_covers_the_backdrop_beside_the_play_area()
    {
        var layout = PlayAreaLayout.Fit(300, 200);
        var list = new DrawList { ClearColor = Color.Black };
        // Starting at -93 in play-area pixels, the rectangle begins at the window's left edge and
        // is as large as the window; only WindowClip lets it show in the margins.
        list.AddRect(DrawImage.Solid, new RectF(-93, 0, 300, 200), default, default, Red, DrawList.WindowClip, default);

        using var frame = Draw(list, layout);

        Assert.Equal(SKColors.Red, frame.GetPixel(2, 2));
        Assert.Equal(SKColors.Red, frame.GetPixel(297, 197));
        Assert.Equal(SKColors.Red, frame.GetPixel(150, 100));
    }

    [Fact]
    public void Tints_blend_with_straight_alpha_and_sprites_keep_their_colours()
    {
        var layout = PlayAreaLayout.Fit(300, 200);
        var list = new DrawList { ClearColor = Color.White };
        // Half-transparent blue over white leaves red at about 127, while blue stays at 255.
        // Colours multiplied by alpha twice would come out darker.
        list.AddRect(DrawImage.Solid, new RectF(0, 0, 20, 20), default, default, new Color(0, 0, 1, 0.5f), 0, default);
        var sprite = new Sprite("cupcake", SkiaSetup.Cupcake, new Vector2(256, 256));
        list.AddRect(DrawImage.Of(sprite), new RectF(20, 60, 80, 80), Vector2.Zero, Vector2.One, Color.White, 0, new Vector2(80, 80));

        using var frame = Draw(list, layout);

        var half = frame.GetPixel(93 + 10, 10);
        Assert.InRange(half.Red, 120, 135);
        Assert.Equal(255, half.Blue);
        // The cupcake's wrapper is orange, its corner clear over the white page.
        var wrapper = frame.GetPixel(93 + 20 + 40, 60 + 62);
        Assert.True(wrapper.Red > 200 && wrapper.Green is > 90 and < 180 && wrapper.Blue < 90, $"the wrapper is {wrapper}");
        // One pixel in from the sprite's top left corner, at (20, 60), so it shows whether the
        // picture's transparent part lets the page through.
        Assert.Equal(SKColors.White, frame.GetPixel(93 + 21, 61));
        Assert.Empty(_sdl.Skia.Messages);
    }

    [Fact]
    public async Task A_capture_saves_the_play_area_of_the_drawn_frame()
    {
        var layout = PlayAreaLayout.Fit(300, 200);
        var list = new DrawList { ClearColor = Color.FromHex("#336699") };
        var capture = new FrameCapture(_sdl.Skia.Messages.Add);
        var path = Path.Join(Path.GetTempPath(), $"capture-{Guid.NewGuid():N}.png");
        try
        {
            // The capture is asked for first and stays pending until Take reads the drawn frame.
            var done = capture.CaptureAsync(path);
            _sdl.Frames.Draw(list, layout);
            Take(capture, layout.Area);

            // Take must finish the job before it returns; checking this before the await tells a
            // finished capture from one that completes later.
            Assert.True(done.IsCompleted);
            Assert.True(await done);
            using var saved = SKBitmap.Decode(path);
            // The picture has the size of the play area, not of the window, so the backdrop is
            // left out.
            Assert.Equal((layout.Area.Width, layout.Area.Height), (saved.Width, saved.Height));
            Assert.Equal(new SKColor(0x33, 0x66, 0x99), saved.GetPixel(50, 100));
            Assert.False(capture.HasPending);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Draws <paramref name="list"/> and returns the window's pixels.</summary>
    private unsafe void Take(FrameCapture capture, RectInt area) => capture.Take(_sdl.Renderer, area);

    /// <summary>
    /// Renders through the same capture path the game saves pictures with, but over the whole
    /// window, so that margins can be sampled too. The caller owns the bitmap and must dispose it.
    /// </summary>
    private SKBitmap Draw(DrawList list, PlayAreaLayout layout)
    {
        _sdl.Frames.Draw(list, layout);
        var path = Path.Join(Path.GetTempPath(), $"frame-{Guid.NewGuid():N}.png");
        var capture = new FrameCapture(_sdl.Skia.Messages.Add);
        var done = capture.CaptureAsync(path);
        Take(capture, new RectInt(0, 0, layout.WindowWidth, layout.WindowHeight));
        // Reading Result does not wait here, as Take has already completed the task; on failure
        // the collected messages say why.
        Assert.True(done.Result, string.Join("; ", _sdl.Skia.Messages));
        var bitmap = SKBitmap.Decode(path);
        File.Delete(path);
        return bitmap;
    }
}
