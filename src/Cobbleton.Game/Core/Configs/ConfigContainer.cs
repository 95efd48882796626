using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Core.Configs;

/// <summary>
/// Holds one configuration asset, loaded once on demand from the built-in resources or by key, and kept for the
/// run. <see cref="IsLoading"/> is set while a load runs, and cleared when it ends, also when it fails.
/// </summary>
public abstract class ConfigContainer<TConfig>
    where TConfig : class
{
    private TConfig? _config;

    public TConfig? Config => _config;

    public bool IsLoading { get; private set; }

    /// <summary>The asset's path: relative, without an ending.</summary>
    public abstract string Path { get; }

    public virtual Task GetConfigFromAddressablesAsync() => LoadOnce(() => LoadConfigAsync(Path ?? ""));

    public virtual void GetConfigFromResources()
    {
        if (_config is not null)
            return;
        IsLoading = true;
        try
        {
            Store(LoadResource());
        }
        finally
        {
            IsLoading = false;
        }
    }

    /// <summary>Loads the resource in a later frame; <see cref="IsLoading"/> is set when this returns, so a caller may poll it.</summary>
    public Task GetConfigFromResourcesAsync() => LoadOnce(async () =>
    {
        await TaskUtils.NextFrame();
        return LoadResource();
    });

    /// <summary>Loads the asset whose key is <paramref name="path"/>; null when there is none. Nobody releases the load.</summary>
    public static async Task<object?> LoadConfigAsync(string path) => (await Registry.LoadAsync<object>(path)).Asset;

    private static AssetRegistry Registry => World.Current.Get<AssetRegistry>();

    private object? LoadResource() => Registry.LoadResource<object>(Path ?? "");

    private async Task LoadOnce(Func<Task<object?>> load)
    {
        if (_config is not null)
            return;
        IsLoading = true;
        try
        {
            Store(await load());
        }
        finally
        {
            IsLoading = false;
        }
    }

    // An asset of another type is a fault of the content: the cast fails loudly.
    private void Store(object? loaded) => _config = loaded is null ? null : (TConfig)loaded;
}
