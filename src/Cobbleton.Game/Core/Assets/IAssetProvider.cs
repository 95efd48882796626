using Cobbleton.Engine.Assets;

namespace Cobbleton.Game.Core.Assets;

/// <summary>Marker of every asset provider.</summary>
public interface IAssetProvider;

/// <summary>Loads assets of one kind by key or reference; the extra values are provider-specific.</summary>
public interface IAssetProviderWithType<T> : IAssetProvider
{
    Task<T?> Load(string name, object?[] values);

    Task<T?> Load(AssetReference reference, object?[] values);
}

/// <summary>Releases a cached load by key or reference.</summary>
public interface IReleaseAsset
{
    bool Release(string key);

    bool Release(AssetReference? reference);
}

/// <summary>Releases an instance it made.</summary>
public interface IReleaseAssetInstance<in T>
{
    bool Release(T? instance);
}
