/*
 * Supplies the scene object and pool type that the generic spawn pool works with; renting and
 * returning only switch the object's active state.
 */
using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Pools;

/// <summary>A pool of plain scene objects.</summary>
public sealed class SceneSpawnPool : SpawnObjectsPool<SceneSpawnPool, SceneSpawnObject>;

/// <summary>A plain scene object that can be pooled.</summary>
public sealed class SceneSpawnObject : ISpawnObject
{
    public GameObject Object { get; } = new("GameObject");

    /// <summary>
    /// Rent resets no name, so a reused object keeps its earlier one until this is called.
    /// </summary>
    public void SetName(string name) => Object.Name = name;

    public void SetLocalPosition(Vector2 position) => Object.Transform.LocalPosition = new Vector3(position, 0);

    public void SetParent(Transform transform) => Object.Transform.SetParent(transform);

    public void Rent() => Object.SetActive(true);

    public void Return() => Object.SetActive(false);
}
