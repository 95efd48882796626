using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Gameplay.Configs;

/// <summary>Loads the game's settings assets from the built-in resources into a table by path, once, at boot.</summary>
public sealed class GameConfigContainer
{
    private readonly Dictionary<string, object?> _configs = new();
    private bool _isLoaded;

    public async Task LoadConfigs()
    {
        await LoadConfigFrom<GameConfig>(GameConfig.PathToConfig);
        _isLoaded = true;
    }

    /// <summary>Loads the resource at <paramref name="path"/> in a later frame and keeps it under that path; nothing found keeps none.</summary>
    public async Task LoadConfigFrom<T>(string? path) where T : class
    {
        path ??= string.Empty;
        await TaskUtils.NextFrame();
        _configs[path] = World.Current.Get<AssetRegistry>().LoadResource<T>(path);
    }

    /// <summary>Loads the asset at <paramref name="path"/> by key from the content, in a later frame, and keeps it under that path.</summary>
    public async Task LoadConfig<T>(string path) where T : class
    {
        var result = await World.Current.Get<AssetRegistry>().LoadAsync<T>(path);
        _configs[path] = result.Asset;
    }

    public T? GetConfig<T>(string pathToConfig) where T : class
    {
        if (!_isLoaded)
            throw new InvalidOperationException("The game settings are not loaded yet.");
        var config = _configs[pathToConfig];
        return config is null ? null : (T)config;
    }
}
