using Cobbleton.Engine.Assets;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Tests.Core;

namespace Cobbleton.Game.Tests.Gameplay.Configs;

/// <summary>
/// The settings table loaded at boot, and product sprites from an atlas loaded once for all who ask. The asset
/// manager keeps its loads for the whole process, so each test asks for an atlas of its own.
/// </summary>
public sealed class GameConfigTests : IDisposable
{
    private readonly CoreWorld _world = new();

    public GameConfigTests() => _world.Enter();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_settings_are_given_out_only_after_they_are_loaded()
    {
        var container = new GameConfigContainer();
        Assert.Throws<InvalidOperationException>(() => container.GetConfig<GameConfig>(GameConfig.PathToConfig));
        _world.Await(container.LoadConfigs());
        Assert.Equal(50, container.GetConfig<GameConfig>(GameConfig.PathToConfig)!.startDollars);
        Assert.Throws<KeyNotFoundException>(() => container.GetConfig<GameConfig>("Never Loaded"));
        Assert.Throws<InvalidCastException>(() => container.GetConfig<TutorialsConfig>(GameConfig.PathToConfig));

        _world.Await(container.LoadConfigFrom<GameConfig>("Missing Config"));
        Assert.Null(container.GetConfig<GameConfig>("Missing Config"));
    }

    [Fact]
    public void Two_requests_in_one_frame_share_one_atlas_load_and_both_get_their_sprites()
    {
        var config = new GameConfig { spriteAtlas = new AssetReference("icons") };
        var coin = config.GetProductSprite("icons/coin", CancellationToken.None);
        var energy = config.GetProductSprite("icons/energy", CancellationToken.None);
        Assert.False(coin.IsCompleted);
        Assert.Equal(1, _world.World.Get<AssetRegistry>().ReferenceCount<SpriteAtlas>("icons"));

        Assert.NotNull(_world.Await(coin));
        Assert.NotNull(_world.Await(energy));
        Assert.Null(_world.Await(config.GetProductSprite("icons/none", CancellationToken.None)));
        Assert.Equal(1, _world.World.Get<AssetRegistry>().ReferenceCount<SpriteAtlas>("icons"));
    }

    [Fact]
    public void A_cancelled_request_gets_no_sprite_while_the_load_it_started_goes_on_for_the_next()
    {
        var config = new GameConfig { spriteAtlas = new AssetReference("logo") };
        Assert.Null(_world.Await(config.GetProductSprite("logo/emblem", new CancellationToken(canceled: true))));
        using var source = new CancellationTokenSource();
        var cancelled = config.GetProductSprite("logo/emblem", source.Token);
        var next = config.GetProductSprite("logo/emblem", CancellationToken.None);
        source.Cancel();
        // Runs frames until the shared load is done as well: a test must not end with a frame-bound load pending.
        Assert.NotNull(_world.Await(next));
        Assert.True(cancelled.IsCompletedSuccessfully);
        Assert.Null(_world.Await(cancelled));
    }
}
