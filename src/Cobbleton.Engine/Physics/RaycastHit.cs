using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Physics;

/// <summary>Where a 3D ray met a box collider.</summary>
public readonly record struct RaycastHit(BoxCollider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform? Transform => Collider?.Transform;
}
