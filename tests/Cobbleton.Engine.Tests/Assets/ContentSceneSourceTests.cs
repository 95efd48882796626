/*
 * Loads the fixture scenes through the world's scene list, Main at once and Extra on top of it
 * over a frame. References are checked by comparing them with objects found by path, and waking by
 * the Woken list that the probe components fill.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Testing;
using static Cobbleton.Engine.Tests.Assets.Probes;

namespace Cobbleton.Engine.Tests.Assets;

public sealed class ContentSceneSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new(contentFolder: TempContent.Fixtures);

    /// <summary>
    /// The list is static and outlives a test, so entries from earlier tests on this thread have to
    /// go first.
    /// </summary>
    public ContentSceneSourceTests() => Woken.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public async Task Scenes_build_from_their_files_in_list_order_and_an_additive_load_arrives_in_the_next_frame()
    {
        var scenes = _host.World.Scenes;
        var main = scenes.LoadNow("Main");
        var hud = main.FindRoot("Hud")!.GetComponent<SpotProbe>()!;
        Assert.Equal(0, main.BuildIndex);
        // Hud and World are separate roots, so a reference must resolve across the whole scene.
        Assert.Same(main.FindRoot("World")!.Transform.Find("Board/Cell08"), hud.Target);
        Assert.Same(main.FindRoot("World")!.Transform.Find("Board")!.GameObject.GetComponent<BoardProbe>(), hud.Board);
        Assert.Equal(new[] { "Board.Board", "Cell07.Cell", "Cell08.Cell", "Cell08/Label.Label", "Hud.Spot" }, Woken);

        var loading = scenes.LoadAdditiveAsync("Extra");
        Assert.False(loading.IsCompleted);
        _host.RunUntil(() => loading.IsCompleted, 1);
        var extra = await loading;

        Assert.Equal(1, extra.BuildIndex);
        Assert.Equal(new[] { "Main", "Extra" }, scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(main, scenes.ActiveScene);
        var spot = extra.FindRoot("Spot")!;
        Assert.Same(spot.Transform.Find("Inner"), spot.GetComponent<SpotProbe>()!.Target);
        Assert.Equal(5, spot.Transform.Find("Inner")!.GameObject.Layer);
        Assert.False(extra.FindRoot("Hidden")!.ActiveSelf);
        Assert.Contains("Spot.Spot", Woken);
        // Its object is inactive, so Awake has not run although the component was built.
        Assert.DoesNotContain("Hidden.Spot", Woken);
        Assert.Empty(_host.Errors);
    }
}
