/*
 * Stores the load tasks themselves, one table for names and one for references. Load reuses a
 * stored task or starts one through the registry, and Unwrap turns its outcome into an asset or
 * null. The tables are independent, so an asset loaded both ways has two entries, each released
 * the way it was loaded.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Assets;

/// <summary>
/// Loads assets of one kind and caches the load, so a second request for the same key, even one made while the
/// first still runs, shares it. A failed load stays cached, and answers absent, until it is released.
/// </summary>
public sealed class AssetProvider<T> : IReleaseAsset, IAssetProviderWithType<T> where T : class
{
    public Dictionary<string, Task<AssetLoadResult<T>>> LoadedObjectsByKey { get; } = new();

    public Dictionary<AssetReference, Task<AssetLoadResult<T>>> LoadedObjectsByRef { get; } = new();

    public Task<T?> Load(string name, object?[] values)
    {
        if (!LoadedObjectsByKey.TryGetValue(name, out var handle))
            LoadedObjectsByKey[name] = handle = AddressablesManager.Registry.LoadAsync<T>(name);
        return Unwrap(handle);
    }

    public Task<T?> Load(AssetReference reference, object?[] values)
    {
        if (!LoadedObjectsByRef.TryGetValue(reference, out var handle))
            LoadedObjectsByRef[reference] = handle = AddressablesManager.Registry.LoadAsync<T>(reference);
        return Unwrap(handle);
    }

    public bool Release(string key)
    {
        // Requests are not counted: after three loads of one key, the first release removes the
        // entry and the second returns false.
        if (!LoadedObjectsByKey.Remove(key, out var handle))
            return false;
        // The completion test comes first because Result would block on a running task and throw
        // on a faulted one.
        if (handle.IsCompletedSuccessfully && handle.Result.Succeeded)
            AddressablesManager.Registry.Release<T>(key);
        return true;
    }

    public bool Release(AssetReference? reference)
    {
        if (reference is null || !LoadedObjectsByRef.Remove(reference, out var handle))
            return false;
        if (handle.IsCompletedSuccessfully && handle.Result.Succeeded)
            AddressablesManager.Registry.Release<T>(reference);
        return true;
    }

    /// <summary>
    /// Runs once per request, so a cached failure is logged again each time. An exception from the
    /// task itself is not caught here.
    /// </summary>
    internal static async Task<TResult?> Unwrap<TResult>(Task<AssetLoadResult<TResult>> handle) where TResult : class
    {
        var result = await handle;
        if (result.Error is not null)
        {
            Log.Error($"Status Failed with exception {result.Error.Message}");
            return null;
        }
        if (result.Asset is null)
        {
            Log.Error("Result is null");
            return null;
        }
        return result.Asset;
    }
}
