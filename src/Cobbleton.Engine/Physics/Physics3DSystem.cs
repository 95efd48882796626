using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Physics;

/// <summary>The enabled 3D box colliders of a world, for ray picks; there are no 3D contacts.</summary>
public sealed class Physics3DSystem
{
    private readonly List<BoxCollider> _colliders = new();
    private long _enableSequence;

    public IReadOnlyList<BoxCollider> Colliders => _colliders;

    /// <summary>The nearest box on a layer of <paramref name="layerMask"/> that the ray meets within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics2D.AllLayers)
    {
        hit = default;
        foreach (var collider in _colliders)
        {
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || !collider.Raycast(ray, maxDistance, out var candidate))
                continue;
            if (hit.Collider is null || candidate.Distance < hit.Distance
                || (candidate.Distance == hit.Distance && collider.EnableSequence > hit.Collider.EnableSequence))
                hit = candidate;
        }
        return hit.Collider is not null;
    }

    internal void Register(BoxCollider collider)
    {
        collider.EnableSequence = ++_enableSequence;
        _colliders.Add(collider);
    }

    internal void Unregister(BoxCollider collider) => _colliders.Remove(collider);
}
