using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Pools;

/// <summary>An object that can be rented under a parent and returned to a persistent container.</summary>
public interface ISpawnObject
{
    void SetParent(Transform transform);

    /// <summary>Going back to the pool: deactivate, stop what it does.</summary>
    void Return();

    /// <summary>Being handed out: activate, reset.</summary>
    void Rent();
}
