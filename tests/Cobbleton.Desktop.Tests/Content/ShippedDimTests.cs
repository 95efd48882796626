/*
 * Builds each shipped cover's template and draws it in a series of window sizes, checking that its
 * dim reaches every window edge. For each size the layout is applied to the world's screen and a
 * frame is run before anything is read, since the frame fills the draw list. Quads are in
 * play-area pixels, so their corners are shifted by the play area's origin before they are
 * compared with the window.
 */
using System.Numerics;
using Cobbleton.Desktop.Hosting;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Testing;

namespace Cobbleton.Desktop.Tests.Content;

/// <summary>The dims of the shipped popups as drawn in windows of every shape, the backdrop beside the play area included.</summary>
public sealed class ShippedDimTests : IDisposable
{
    public static readonly TheoryData<string> Covers = new(ShippedCovers.Keys);

    /// <summary>Wide, 9:16, tall phones, and taller still, where the backdrop shows above and below.</summary>
    private static readonly (int Width, int Height)[] Windows =
    {
        (1280, 720), (1920, 1080), (405, 720), (810, 1440), (450, 975), (405, 1000), (300, 900),
    };

    private readonly HeadlessHost _host = new(contentFolder: ContentLocator.Find());

    public ShippedDimTests()
    {
        // The templates name the game's components: its assembly must be loaded before they are built.
        GC.KeepAlive(typeof(PanelAddSeats).Assembly);
        _host.World.MakeCurrent();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Covers))]
    public void The_dim_covers_the_whole_window_and_stops_the_pointer_beside_the_play_area(string key)
    {
        var root = _host.World.Get<AssetRegistry>().Load<Template>(key).Instantiate();
        // The same instance serves all the window sizes, so the dim must also follow a change of
        // size after it was built.
        var dim = root.Transform.Find("Dim")!.GameObject.GetComponent<Image>()!;
        foreach (var (width, height) in Windows)
        {
            var layout = PlayAreaLayout.Fit(width, height);
            layout.ApplyTo(_host.World.Screen);
            _host.RunFrame();

            var quad = DimQuad(dim.Color);
            var offset = new Vector2(layout.Area.X, layout.Area.Y);
            // Taking the minimum and maximum of two opposite corners gives the true bounds even if
            // the quad is flipped.
            var min = Vector2.Min(quad.TopLeft, quad.BottomRight) + offset;
            var max = Vector2.Max(quad.TopLeft, quad.BottomRight) + offset;
            var shape = $"{key} at {width}x{height}";
            Assert.True(min.X <= 0 && min.Y <= 0 && max.X >= width && max.Y >= height, $"{shape}: the dim covers {min} to {max}");
            Assert.True(quad.Clip == DrawList.WindowClip, $"{shape}: the dim is cut to the play area");
            // Where there is a left margin, a point halfway into it must hit the dim. At 1920x1080
            // the play area starts at 656, so the point is (-328, 540) in play-area pixels.
            if (layout.Area.X > 0)
                Assert.Same(dim, _host.World.Get<UiSystem>().HitTest(new Vector2(-layout.Area.X / 2f, height / 2f - layout.Area.Y)));
        }
    }

    private DrawQuad DimQuad(Color color)
    {
        // The dim is recognised by its exact colour on a solid quad; the first match in the list
        // is taken.
        foreach (var quad in _host.DrawList.Quads)
            if (quad.Image.Kind == DrawImageKind.Solid && quad.Color == color)
                return quad;
        throw new Xunit.Sdk.XunitException("the dim is not drawn");
    }
}
