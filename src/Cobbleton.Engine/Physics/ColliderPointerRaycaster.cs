using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Physics;

/// <summary>
/// Finds the collider under the pointer through the main camera, for the input system. 2D colliders come first:
/// they are tested where the pointer's ray crosses the plane Z = 0 (for a camera looking straight along +Z, the
/// pointer's world XY) and the topmost wins by <see cref="PickOrder"/>; without one, the nearest 3D box on the
/// ray. Only layers in the camera's culling mask count.
/// </summary>
internal sealed class ColliderPointerRaycaster : IPointerRaycaster
{
    private readonly World _world;

    public ColliderPointerRaycaster(World world) => _world = world;

    public int Priority => Physics2D.PointerPriority;

    public IPointerReceiver? Raycast(Vector2 position)
    {
        var collider = Pick(position);
        return collider is null ? null : new ColliderPointerTarget(this, collider);
    }

    /// <summary>The collider (2D or 3D) under a window pixel, or none.</summary>
    public Component? Pick(Vector2 position)
    {
        var camera = _world.Get<RenderSystem>().MainCamera;
        if (camera is null)
            return null;
        var ray = camera.ScreenPointToRay(position);
        if (Math.Abs(ray.Direction.Z) > 1e-6f)
        {
            var onPlane = ray.GetPoint(-ray.Origin.Z / ray.Direction.Z);
            var top = _world.Get<Physics2DSystem>().OverlapPoint(new Vector2(onPlane.X, onPlane.Y), camera.CullingMask, camera);
            if (top is not null)
                return top;
        }
        return _world.Get<Physics3DSystem>().Raycast(ray, out var hit, float.PositiveInfinity, camera.CullingMask) ? hit.Collider : null;
    }
}
