using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Assets;

/// <summary>Instantiates object templates; every load is a new instance, released by instance.</summary>
public sealed class InstanceReleaseAssetProvider : IAssetProviderWithType<GameObject>, IReleaseAssetInstance<GameObject>
{
    /// <summary>A new instance at the top of the scene; a caller that wants a parent re-parents it.</summary>
    public Task<GameObject?> Load(string name, object?[] values) =>
        AssetProvider<GameObject>.Unwrap(AddressablesManager.Registry.InstantiateAsync(name));

    /// <summary>A new instance under the parent given as the first value.</summary>
    public Task<GameObject?> Load(AssetReference reference, object?[] values) =>
        AssetProvider<GameObject>.Unwrap(AddressablesManager.Registry.InstantiateAsync(reference.Key, values.Length > 0 ? values[0] as Transform : null));

    public bool Release(GameObject? instance)
    {
        if (instance is null)
        {
            Log.Error("GO instance is null");
            return false;
        }
        if (AddressablesManager.Registry.ReleaseInstance(instance))
            return false;
        GameObject.Destroy(instance);
        return true;
    }
}
