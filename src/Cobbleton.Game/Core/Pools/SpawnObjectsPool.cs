using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Common;

namespace Cobbleton.Game.Core.Pools;

/// <summary>
/// A static pool of spawn objects with its own persistent container in the scene, one per concrete pool class.
/// It grows to the largest number rented at once and keeps them for the run.
/// </summary>
public abstract class SpawnObjectsPool<TType, TSpawnObject> : Singleton<TType>
    where TType : class, new()
    where TSpawnObject : class, ISpawnObject, new()
{
    private static readonly ObjectPool<TSpawnObject> s_spawnObjectsPool = new(() => new TSpawnObject());
    private static Transform? s_poolContainer;

    public static Transform PoolContainer
    {
        get
        {
            if (s_poolContainer is null || s_poolContainer.IsDestroyed || s_poolContainer.GameObject.World != World.Current)
            {
                var container = new GameObject(typeof(TType).FullName ?? typeof(TType).Name);
                GameObject.DontDestroyOnLoad(container);
                s_poolContainer = container.Transform;
            }
            return s_poolContainer;
        }
    }

    public static TSpawnObject RentObject(Transform? parent)
    {
        var spawn = s_spawnObjectsPool.Rent<TSpawnObject>();
        spawn.SetParent(parent ?? PoolContainer);
        spawn.Rent();
        return spawn;
    }

    public static void Return(TSpawnObject spawnObject)
    {
        spawnObject.SetParent(PoolContainer);
        spawnObject.Return();
        s_spawnObjectsPool.Return(spawnObject);
    }
}
