/*
 * Runs ConfigContainer through its three ways of loading: resources at once, resources
 * asynchronously, and by key. Load() hides the difference, so each test states one rule and is
 * repeated per loader. The rules cover keeping the loaded asset, staying empty when it is missing,
 * failing on a wrong type, and clearing IsLoading afterwards.
 */
using Cobbleton.Game.Core.Configs;
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Game.UI.Config;

namespace Cobbleton.Game.Tests.Core.Configs;

public sealed class ConfigContainerTests : IDisposable
{
    // The fixtures hold "UIElementsConfig" and "NotAConfig" (a scene list) both as resources and as keyed settings.
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The path is a constructor argument so that the tests can point the same config type at a
    /// good, a missing and a wrongly typed asset.
    /// </summary>
    private sealed class Holder(string path) : ConfigContainer<UIElementsConfig>
    {
        public override string Path => path;
    }

    public enum Loader
    {
        Resources,
        ResourcesAsync,
        ByKey,
    }

    private void Load(Holder holder, Loader loader)
    {
        _world.Enter();
        switch (loader)
        {
            case Loader.Resources:
                holder.GetConfigFromResources();
                return;
            case Loader.ResourcesAsync:
                var load = holder.GetConfigFromResourcesAsync();
                // Tested between start and await: a load that has not completed must already show
                // IsLoading, or a polling caller would take it for finished.
                Assert.True(load.IsCompleted || holder.IsLoading, "A caller may poll IsLoading as soon as the load is started.");
                _world.Await(load);
                return;
            default:
                _world.Await(holder.GetConfigFromAddressablesAsync());
                return;
        }
    }

    [Theory]
    [InlineData(Loader.Resources)]
    [InlineData(Loader.ResourcesAsync)]
    [InlineData(Loader.ByKey)]
    public void Each_loader_loads_once_and_keeps_the_asset(Loader loader)
    {
        var holder = new Holder(UIElementsConfig.PathToConfig);
        Load(holder, loader);
        var config = holder.Config!;
        Assert.True(config.IsWindowElementWithoutDestroy("MainPage"));
        Assert.False(config.IsWindowElementWithoutDestroy("DummyPage"));
        // The second load must leave the very same object in Config, which Assert.Same checks by
        // reference.
        Load(holder, loader);
        Assert.Same(config, holder.Config);
        Assert.False(holder.IsLoading);
    }

    [Theory]
    [InlineData(Loader.Resources)]
    [InlineData(Loader.ResourcesAsync)]
    [InlineData(Loader.ByKey)]
    public void A_missing_asset_leaves_the_holder_empty_and_an_asset_of_another_type_fails_and_both_clear_IsLoading(Loader loader)
    {
        // A missing asset is not an error: the load ends normally and Config stays null.
        var missing = new Holder("Missing");
        Load(missing, loader);
        Assert.Null(missing.Config);
        Assert.False(missing.IsLoading);

        var wrong = new Holder("NotAConfig");
        // Assert.Throws wants this exact type, so for the asynchronous loaders the exception has
        // to come out of Await unwrapped, not inside an AggregateException.
        Assert.Throws<InvalidCastException>(() => Load(wrong, loader));
        Assert.Null(wrong.Config);
        Assert.False(wrong.IsLoading);
    }
}
