using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Physics;

/// <summary>Ray picks over the 3D box colliders of the current world.</summary>
public static class Physics3D
{
    /// <summary>The nearest box the ray meets within <paramref name="maxDistance"/> on a layer of <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics2D.AllLayers) =>
        World.Current.Get<Physics3DSystem>().Raycast(ray, out hit, maxDistance, layerMask);
}
