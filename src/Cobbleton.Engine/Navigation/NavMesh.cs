using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Navigation;

/// <summary>Queries over the navigation surfaces of the current world.</summary>
public static class NavMesh
{
    /// <summary>The walkable point nearest to <paramref name="source"/> within <paramref name="maxDistance"/> on any surface.</summary>
    public static bool SamplePosition(Vector3 source, float maxDistance, out Vector3 position) =>
        World.Current.Get<NavigationSystem>().SamplePosition(source, maxDistance, out position) is not null;

    /// <summary>A random point within <paramref name="radius"/> of <paramref name="center"/> that an agent there can walk to.</summary>
    public static bool TryGetRandomPoint(Vector3 center, float radius, out Vector3 point)
    {
        point = center;
        var surface = World.Current.Get<NavigationSystem>().SamplePosition(center, float.PositiveInfinity, out _);
        return surface is not null && surface.TryGetRandomPoint(center, radius, out point);
    }
}
