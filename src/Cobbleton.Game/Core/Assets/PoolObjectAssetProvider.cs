/*
 * Recycles instances through one stack of idle objects per asset reference, each with its own
 * holder object under the pool root. Load pops an idle instance or has Create make one, then
 * places and activates it. Release deactivates the instance and pushes it onto the stack that
 * Create stored in it, so no look-up by reference is needed.
 */
using System.Numerics;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Assets;

/// <summary>
/// Hands out instances of an object template from a pool of its own, kept under the persistent "Pool" object;
/// a released instance waits there, inactive, for the next load of the same reference.
/// </summary>
public sealed class PoolObjectAssetProvider : IAssetProviderWithType<PooledObject>, IReleaseAssetInstance<PooledObject>
{
    private readonly Dictionary<AssetReference, (Transform Root, Stack<PooledObject> Idle)> _pools = new();
    private Transform? _poolRoot;

    public PoolObjectAssetProvider()
    {
        // The getter is called for its side effect of making the root now; with no world yet, the
        // first load makes it.
        if (World.CurrentOrLast is not null)
            _ = PoolRoot;
    }

    /// <summary>Made again when a new run has left the old one behind.</summary>
    public Transform PoolRoot
    {
        get
        {
            if (_poolRoot is null || _poolRoot.IsDestroyed || _poolRoot.GameObject.World != World.Current)
            {
                var root = new GameObject("Pool");
                GameObject.DontDestroyOnLoad(root);
                _poolRoot = root.Transform;
                // The stacks and holders belong to the old root, so they must go with it.
                _pools.Clear();
            }
            return _poolRoot;
        }
    }

    public Task<PooledObject?> Load(string name, object?[] values) =>
        Task.FromException<PooledObject?>(new NotImplementedException("Pooled objects load by reference only."));

    public async Task<PooledObject?> Load(AssetReference reference, object?[] values)
    {
        // Must be read before the pool look-up, since the getter may clear the pools.
        var poolRoot = PoolRoot;
        if (!_pools.TryGetValue(reference, out var pool))
        {
            var holder = new GameObject(reference.Key);
            holder.Transform.SetParent(poolRoot, keepWorldPosition: false);
            _pools[reference] = pool = (holder.Transform, new Stack<PooledObject>());
        }
        var parent = values.Length > 0 ? values[0] as Transform : null;
        // The last one released is reused first. A new instance skips the stack and enters it only
        // on release; a failed creation leaves the pool as it was, so the next load tries again.
        var pooled = pool.Idle.Count > 0 ? pool.Idle.Pop() : await Create(reference, pool);
        if (pooled is null)
            return null;
        // Only parent, position and rotation are reset, before activation; other state left by the
        // last user stays.
        pooled.Transform.SetParent(parent, keepWorldPosition: false);
        pooled.Transform.LocalPosition = Vector3.Zero;
        pooled.Transform.LocalRotation = Quaternion.Identity;
        pooled.GameObject.SetActive(true);
        return pooled;
    }

    public bool Release(PooledObject? instance)
    {
        if (instance is null)
        {
            Log.Error("GO instance is null");
            return false;
        }
        instance.GameObject.SetActive(false);
        instance.Transform.SetParent(instance.PoolTransform, keepWorldPosition: false);
        instance.Pool?.Push(instance);
        return true;
    }

    private static async Task<PooledObject?> Create(AssetReference reference, (Transform Root, Stack<PooledObject> Idle) pool)
    {
        var instance = await AssetProvider<GameObject>.Unwrap(AddressablesManager.Registry.InstantiateAsync(reference.Key, pool.Root));
        if (instance is null)
            return null;
        // A template may already carry the component; otherwise it is added to the new instance.
        var pooled = instance.GetComponent<PooledObject>() ?? instance.AddComponent<PooledObject>();
        pooled.Pool = pool.Idle;
        pooled.PoolTransform = pool.Root;
        return pooled;
    }
}
