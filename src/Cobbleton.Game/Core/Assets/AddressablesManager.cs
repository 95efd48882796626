/*
 * Routes each static load or release to the provider registered for the requested asset type. A
 * call looks up typeof(T) in the singleton's table, then tests whether that provider has the
 * interface the operation needs. Loads pass on what the provider returns, while releases drop the
 * provider's true or false.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.Core.Common;

namespace Cobbleton.Game.Core.Assets;

/// <summary>
/// Loads and releases assets by key or reference, one provider per asset kind. A failed load is logged and yields
/// nothing, so callers test for absence.
/// </summary>
public sealed class AddressablesManager : Singleton<AddressablesManager>
{
    /// <summary>
    /// The look-up takes the exact type, so asking for a base class of a listed type finds no
    /// provider, and the load gives null without a log line.
    /// </summary>
    private readonly Dictionary<Type, IAssetProvider> _providers = new()
    {
        [typeof(Engine.Audio.AudioClip)] = new AssetProvider<Engine.Audio.AudioClip>(),
        [typeof(TextAsset)] = new AssetProvider<TextAsset>(),
        [typeof(Sprite)] = new AssetProvider<Sprite>(),
        [typeof(SpriteAtlas)] = new AssetProvider<SpriteAtlas>(),
        [typeof(GameObject)] = new InstanceReleaseAssetProvider(),
        [typeof(PooledObject)] = new PoolObjectAssetProvider(),
    };

    public static async Task<T?> LoadAwaitable<T>(string path, params object?[] values) where T : class =>
        Instance._providers.TryGetValue(typeof(T), out var provider) && provider is IAssetProviderWithType<T> typed ? await typed.Load(path, values) : null;

    public static async Task<T?> LoadAwaitable<T>(AssetReference reference, params object?[] values) where T : class =>
        Instance._providers.TryGetValue(typeof(T), out var provider) && provider is IAssetProviderWithType<T> typed ? await typed.Load(reference, values) : null;

    /// <summary>
    /// For GameObject and PooledObject the interface test fails and nothing happens, because those
    /// kinds are released by instance.
    /// </summary>
    public static void Release<T>(string name)
    {
        if (Instance._providers.TryGetValue(typeof(T), out var provider) && provider is IReleaseAsset release)
            release.Release(name);
    }

    public static void Release<T>(AssetReference reference)
    {
        if (Instance._providers.TryGetValue(typeof(T), out var provider) && provider is IReleaseAsset release)
            release.Release(reference);
    }

    public static void Release<T>(T instance)
    {
        if (Instance._providers.TryGetValue(typeof(T), out var provider) && provider is IReleaseAssetInstance<T> release)
            release.Release(instance);
    }

    /// <summary>
    /// Read from the current world on each access, not kept in a field.
    /// </summary>
    internal static AssetRegistry Registry => World.Current.Get<AssetRegistry>();
}
