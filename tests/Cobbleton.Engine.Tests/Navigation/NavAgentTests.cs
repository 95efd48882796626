/*
 * Tests agents that walk over a NavSurface drawn as rows of text, in which '.' is walkable and '#'
 * is wall. The constructor lays a ten by seven floor on the ground plane, and the tests use it,
 * change its rows or switch it off. Agents take a destination and then move as the host runs
 * frames, until HasPath turns false. NavMesh queries are static and name no surface, so the
 * surfaces active at that moment decide the answer.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Navigation;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    // A wall down column 4 from the top, open only along the bottom row; cells of one unit on the ground plane.
    private static readonly string[] Floor =
    {
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "..........",
    };

    private readonly HeadlessHost _host = new();
    private readonly NavSurface _surface;

    public NavAgentTests()
    {
        _surface = new GameObject("floor").AddComponent<NavSurface>();
        _surface.CellSize = 1f;
        _surface.Rows = Floor;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The wall fills x 4 to 5 for z above 1, so from (1.5, 5.5) the line runs 5.15 to the foot, 1
    /// across and 5.70 up to the goal: 11.85, less the stopping distance of 0.25, gives about 11.60
    /// in both directions.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_walks_around_a_wall_on_the_shortest_line_and_stops_short_of_its_destination(bool eastward)
    {
        // Eastward the walk turns left at the wall's foot, westward right: both sides of the string pulling.
        var (west, east) = (new Vector3(1.5f, 0f, 5.5f), new Vector3(8.5f, 0f, 5.5f));
        var agent = new GameObject("visitor").AddComponent<NavAgent>();
        agent.Transform.Position = eastward ? west : east;
        agent.StoppingDistance = 0.25f;
        var goal = eastward ? east : west;
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);

        var walked = 0f;
        var last = agent.Transform.Position;
        // The condition doubles as a probe: at each check it adds up the distance walked and tests
        // that the agent is on the floor and within its speed.
        _host.RunUntil(() =>
        {
            var here = agent.Transform.Position;
            walked += Vector3.Distance(last, here);
            last = here;
            Assert.True(_surface.SamplePosition(here, 0.01f, out _), $"off the floor at {here}");
            Assert.True(agent.Velocity.Length() <= agent.Speed + 1e-3f);
            return !agent.HasPath;
        }, 10, "arrival");

        // Straight to the wall's foot at (4, 1), across it to (5, 1), straight up to the goal.
        var shortest = MathF.Sqrt(2.5f * 2.5f + 4.5f * 4.5f) + 1f + MathF.Sqrt(3.5f * 3.5f + 4.5f * 4.5f) - agent.StoppingDistance;
        // Frame-to-frame chords cut the corners a little, so the measure may fall just short.
        Assert.InRange(walked, shortest - 0.03f, shortest + 0.05f);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, goal), 0.24f, 0.26f);
        // RemainingDistance reads 0 although the goal is still 0.25 away: coming within the
        // stopping distance counts as arrival.
        Assert.Equal(0f, agent.RemainingDistance);
        _host.RunFrame();
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// The second point lies 0.2 inside the wall and snaps to its face at x = 4; the third is 0.5
    /// from either face, beyond its reach of 0.4. The fourth hangs 3 above the floor with a reach
    /// of 2.9, and the last is 1 outside the floor's edge.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3?> Samples => new()
    {
        { new Vector3(2.2f, 0f, 3.3f), 0.1f, new Vector3(2.2f, 0f, 3.3f) },
        { new Vector3(4.2f, 0f, 3.5f), 0.5f, new Vector3(4f, 0f, 3.5f) },
        { new Vector3(4.5f, 0f, 3.5f), 0.4f, null },
        { new Vector3(2f, 3f, 2f), 2.9f, null },
        { new Vector3(-1f, 0f, 0.5f), 1.1f, new Vector3(0f, 0f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sampling_finds_the_nearest_walkable_point_within_reach_counting_height(Vector3 source, float reach, Vector3? expected)
    {
        var found = NavMesh.SamplePosition(source, reach, out var position);

        Assert.Equal(expected.HasValue, found);
        if (expected is { } point)
            Assert.True(Vector3.Distance(point, position) < 0.01f, $"{position}");
    }

    [Fact]
    public void A_surface_in_the_plane_of_a_map_far_from_the_origin_samples_and_walks_in_its_own_coordinates()
    {
        // As on the mall map: an upright surface under a root a hundred units up, points given in world space.
        var map = new GameObject("map");
        map.Transform.Position = new Vector3(0f, 100f, 0f);
        var plaza = new GameObject("plaza");
        plaza.Transform.SetParent(map.Transform, keepWorldPosition: false);
        var surface = plaza.AddComponent<NavSurface>();
        surface.Plane = NavPlane.XY;
        surface.CellSize = 1f;
        // With the root at y = 100, ten cells from -5 make world y 95 to 105: 98.7 is on the
        // surface, while 90 is 5 below its edge and out of reach.
        surface.Origin = new Vector2(-5f, -5f);
        surface.Rows = Enumerable.Repeat("..........", 10).ToArray();
        _surface.GameObject.SetActive(false);

        Assert.True(NavMesh.SamplePosition(new Vector3(1.2f, 98.7f, 0.5f), 1f, out var near));
        Assert.True(Vector3.Distance(new Vector3(1.2f, 98.7f, 0f), near) < 0.01f, $"{near}");
        Assert.False(NavMesh.SamplePosition(new Vector3(1.2f, 90f, 0f), 1f, out _));

        var walker = new GameObject("shopper").AddComponent<NavAgent>();
        walker.Transform.Position = new Vector3(-3f, 97f, 0f);
        Assert.True(walker.SetDestination(near));
        _host.RunUntil(() => !walker.HasPath, 10, "arrival");
        Assert.True(Vector3.Distance(near, walker.Transform.Position) < 0.01f, $"{walker.Transform.Position}");
    }

    [Fact]
    public void A_destination_walled_off_ends_the_path_at_the_nearest_point_that_can_be_reached()
    {
        _surface.Rows = new[] { "..#..", "..#..", "..#.." };
        var agent = new GameObject("visitor").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(0.5f, 0f, 1.5f);

        Assert.True(agent.SetDestination(new Vector3(4.5f, 0f, 1.5f)));
        // SetDestination succeeds but moves the goal: the wall starts at x = 2, so Destination
        // must lie on the agent's side.
        Assert.True(agent.Destination.X < 2f);
        _host.RunUntil(() => !agent.HasPath, 5, "arrival");
        Assert.True(agent.Transform.Position.X is > 1.9f and < 2f);
        // A radius of 3 reaches past the wall to the east strip, yet the random point must be one
        // that the agent can walk to.
        Assert.True(NavMesh.TryGetRandomPoint(agent.Transform.Position, 3f, out var wander));
        Assert.True(wander.X < 2f, $"{wander}");
    }
}
