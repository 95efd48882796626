using Cobbleton.Desktop.Hosting;
using Cobbleton.Desktop.Rendering;
using Cobbleton.Engine.Rendering;
using Cobbleton.Testing;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Cobbleton.Desktop.Tests.Rendering;

/// <summary>The picture the window shows before the game has booted: the loading page's own backdrop.</summary>
[Collection(OffscreenCollection.Name)]
public sealed class StartPictureTests(OffscreenRenderer sdl)
{
    [Fact]
    public void It_is_laid_out_as_the_start_scene_lays_out_the_loading_pages_backdrop()
    {
        var content = ContentLocator.Find();
        var scene = JObject.Parse(File.ReadAllText(Path.Join(content, "scenes", "StartLoading.scene.json")));
        var page = scene.SelectTokens("$..children[?(@.name == 'LoadingPage')]").Single();
        var scaler = page["components"]!.Single(c => (string?)c["type"] == "CanvasScaler")["properties"]!;
        var backdrop = page["children"]!.Single(c => (string?)c["name"] == "Background");
        var image = backdrop["components"]!.Single(c => (string?)c["type"] == "Image")["properties"]!;
        var atlas = JObject.Parse(File.ReadAllText(Path.Join(content, "atlases", "backdrop.atlas.json")));

        Assert.Equal(StartPicture.ReferenceWidth, (float)scaler["ReferenceResolution"]![0]!);
        Assert.Equal(0f, (float)scaler["MatchWidthOrHeight"]!);
        Assert.Equal(new[] { 0.5f, 0.5f, 0.5f, 0.5f }, new[] { "anchorMin", "anchorMax" }.SelectMany(k => backdrop["rect"]![k]!.Select(v => (float)v)));
        Assert.Equal(new[] { StartPicture.Size.X, StartPicture.Size.Y }, backdrop["rect"]!["sizeDelta"]!.Select(v => (float)v));
        var file = (string)atlas["sprites"]![(string)image["Sprite"]!]!["file"]!;
        Assert.Equal(StartPicture.Source, $"{(string)atlas["folder"]!}/{file}");
    }

    [Fact]
    public void Drawn_it_fills_the_play_area_with_the_evening_sky_above_and_the_cobbles_below()
    {
        var layout = PlayAreaLayout.Fit(300, 200);
        var list = new DrawList();
        StartPicture.Fill(list, ContentLocator.Find(), layout.Area.Width, layout.Area.Height);

        sdl.Frames.Draw(list, layout);
        using var frame = Capture(layout);

        var sky = frame.GetPixel(layout.Area.X + layout.Area.Width / 2, 8);
        var cobbles = frame.GetPixel(layout.Area.X + layout.Area.Width / 2, 192);
        Assert.True(sky.Red > 200 && sky.Green > 120, $"the sky is {sky}");
        // Darker, warm stone: neither the sky again nor the black of an empty window.
        Assert.True(cobbles.Red > 60 && cobbles.Red + cobbles.Green + cobbles.Blue < sky.Red + sky.Green + sky.Blue - 120, $"the cobbles are {cobbles} under a sky of {sky}");
        Assert.Empty(sdl.Skia.Messages);
    }

    private unsafe SKBitmap Capture(PlayAreaLayout layout)
    {
        var path = Path.Join(Path.GetTempPath(), $"start-{Guid.NewGuid():N}.png");
        var capture = new FrameCapture(sdl.Skia.Messages.Add);
        var done = capture.CaptureAsync(path);
        capture.Take(sdl.Renderer, new RectInt(0, 0, layout.WindowWidth, layout.WindowHeight));
        Assert.True(done.Result, string.Join("; ", sdl.Skia.Messages));
        var bitmap = SKBitmap.Decode(path);
        File.Delete(path);
        return bitmap;
    }
}
