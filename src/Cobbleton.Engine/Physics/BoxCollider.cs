using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Physics;

/// <summary>A 3D box of <see cref="Size"/> around <see cref="Center"/>, turned and scaled with its object; found by 3D rays.</summary>
public sealed class BoxCollider : Component
{
    /// <summary>Centre of the box in the object's local units.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Edge lengths in the object's local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Order of the last enable, for a stable choice between two boxes hit at the same distance.</summary>
    internal long EnableSequence { get; set; }

    /// <summary>Where a world ray enters the box, if it does within <paramref name="maxDistance"/>; a ray starting inside hits at once.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = Center - Size * 0.5f;
        var max = Center + Size * 0.5f;
        // Slabs in local space; the parameter t is shared with the world ray because the map is affine.
        var enter = 0f;
        var exit = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            if (Math.Abs(d) < 1e-12f)
            {
                if (o < min[i] || o > max[i])
                    return false;
                continue;
            }
            var near = (min[i] - o) / d;
            var far = (max[i] - o) / d;
            if (near > far)
                (near, far) = (far, near);
            if (near > enter)
            {
                enter = near;
                axis = i;
            }
            exit = Math.Min(exit, far);
            if (enter > exit)
                return false;
        }
        var worldLength = ray.Direction.Length();
        var distance = enter * worldLength;
        if (distance > maxDistance)
            return false;
        var normal = -Vector3.Normalize(ray.Direction);
        if (axis >= 0)
        {
            var local = Vector3.Zero;
            local[axis] = direction[axis] > 0f ? -1f : 1f;
            // Normals go through the inverse transpose so that a stretched box still gets faces at right angles.
            normal = Vector3.Normalize(Vector3.TransformNormal(local, Matrix4x4.Transpose(toLocal)));
        }
        hit = new RaycastHit(this, ray.GetPoint(enter), normal, distance);
        return true;
    }

    protected internal override void OnEnable() => GameObject.World.Get<Physics3DSystem>().Register(this);

    protected internal override void OnDisable() => GameObject.World.Get<Physics3DSystem>().Unregister(this);
}
