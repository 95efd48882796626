using Cobbleton.Engine.Assets;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Content;

/// <summary>The shipped content, with the game's components known, as the game loads it.</summary>
public sealed class ShippedContentTests
{
    [Fact]
    public void Every_scene_template_atlas_clip_and_setting_loads_without_an_error()
    {
        _ = typeof(Game.Core.Startup.MainApp).Assembly;
        using var host = new HeadlessHost(contentFolder: ContentLocator.Find());
        var errors = host.World.Get<AssetRegistry>().Lint();
        Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));
    }
}
