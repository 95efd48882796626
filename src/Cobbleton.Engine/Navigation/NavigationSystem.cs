/*
 * Moves registered agents in the animation phase and answers nearest-point queries across the
 * surfaces. A NavSurface registers in OnEnable, once its grid has been read, and leaves in
 * OnDisable, so queries consider only enabled surfaces. Agents are held in a list of their own,
 * which Run walks in order of registration.
 */
using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Navigation;

/// <summary>The enabled navigation surfaces and agents of a world; moves the agents once a frame, after the updates.</summary>
public sealed class NavigationSystem : IFrameSystem
{
    private readonly List<NavSurface> _surfaces = new();
    private readonly List<NavAgent> _agents = new();

    public FramePhase Phase => FramePhase.Animation;

    public static void Install(World world) => world.AddSystem(new NavigationSystem());

    public void Run(World world)
    {
        var deltaTime = world.Time.DeltaTime;
        // Count is read afresh on each pass, so an agent registered during Advance does not break
        // the loop, as it would a foreach, and moves this same frame.
        for (var i = 0; i < _agents.Count; i++)
            _agents[i].Advance(deltaTime);
    }

    /// <summary>The surface with the walkable point nearest to <paramref name="world"/>, within <paramref name="maxDistance"/>.</summary>
    public NavSurface? SamplePosition(Vector3 world, float maxDistance, out Vector3 position)
    {
        NavSurface? best = null;
        position = world;
        var bestDistance = float.PositiveInfinity;
        foreach (var surface in _surfaces)
        {
            if (!surface.SamplePosition(world, maxDistance, out var candidate))
                continue;
            var distance = Vector3.Distance(world, candidate);
            // The strict comparison keeps the earlier registered surface on a tie: with distances
            // 2, 1 and 1, the second wins.
            if (distance < bestDistance)
            {
                best = surface;
                bestDistance = distance;
                position = candidate;
            }
        }
        return best;
    }

    internal void Register(NavSurface surface) => _surfaces.Add(surface);

    internal void Unregister(NavSurface surface) => _surfaces.Remove(surface);

    internal void Register(NavAgent agent) => _agents.Add(agent);

    internal void Unregister(NavAgent agent) => _agents.Remove(agent);
}
