using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Physics;

/// <summary>Where a 2D ray met a collider; the default value (no collider) is a miss and converts to false.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
