using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;

namespace Cobbleton.Engine.Physics;

/// <summary>Installs 2D contacts and queries, 3D ray picks and pointer picking of colliders into a world.</summary>
internal static class PhysicsModule
{
    public static void Install(World world)
    {
        world.AddSystem(new Physics2DSystem(world));
        world.AddService(new Physics3DSystem());
        world.Get<InputSystem>().AddRaycaster(new ColliderPointerRaycaster(world));
    }
}
