/*
 * Checks ray and point queries against 3D and 2D box colliders. The 3D test picks a case by its
 * text, changes one box at z = 5 accordingly and sends a ray from the origin along +Z; the 2D test
 * stacks three boxes on the origin and looks at order and layer mask. No frame is run between
 * setup and query, so the queries must see the transforms as they stand.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A box 2 deep at z = 5 has its near face at 4; stretching it to 4 deep, or turning its side
    /// of 4 along the ray, brings the face to 3. The text must match a case of the switch below;
    /// "plain" matches none and leaves the box unchanged.
    /// </summary>
    public static TheoryData<string, float?> Boxes => new()
    {
        { "plain", 4f },
        { "stretched along the ray", 3f },
        { "turned a quarter about Y", 3f },
        { "on a masked layer", null },
        { "beyond the distance", null },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_3D_ray_enters_a_box_at_its_near_face(string box, float? distance)
    {
        var go = new GameObject("box");
        go.Transform.Position = new Vector3(0f, 0f, 5f);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(2f, 2f, 2f);
        var maxDistance = float.PositiveInfinity;
        switch (box)
        {
            case "stretched along the ray":
                go.Transform.LocalScale = new Vector3(1f, 1f, 2f);
                break;
            case "turned a quarter about Y":
                collider.Size = new Vector3(4f, 2f, 2f);
                go.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
                break;
            case "on a masked layer":
                go.Layer = 3;
                break;
            case "beyond the distance":
                // Just short of the near face at 4.
                maxDistance = 3.9f;
                break;
        }

        // The mask has every bit set but bit 3, so a box on layer 3 is skipped.
        var found = _host.World.Get<Physics3DSystem>().Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, maxDistance, ~(1 << 3));

        Assert.Equal(distance.HasValue, found);
        if (distance is { } expected)
        {
            Assert.Equal(expected, hit.Distance, 4);
            Assert.Equal(new Vector3(0f, 0f, expected), hit.Point);
            Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-4f);
            Assert.Same(collider, hit.Collider);
        }
    }

    [Fact]
    public void Point_queries_find_turned_shapes_topmost_first_and_honour_the_mask()
    {
        var diamond = new GameObject("diamond");
        diamond.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        diamond.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var coin = new GameObject("coin", diamond.Transform);
        coin.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        var masked = new GameObject("masked") { Layer = 5 };
        masked.AddComponent<BoxCollider2D>();

        // The turned square reaches 1.41 along the axes but only 1 into the corner of its old outline.
        Assert.Equal("diamond", Physics2D.OverlapPoint(new Vector2(1.3f, 0f), ~(1 << 5))?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.9f, 0.9f)));
        // A ray with no direction acts as a point query; the child coin comes before its parent.
        Assert.Equal(new[] { "coin", "diamond" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.Zero, layerMask: ~(1 << 5)).Select(h => h.Collider!.Name));
        // Unrelated colliders at one depth: the one enabled last is on top.
        Assert.Equal(new[] { "masked", "coin", "diamond" }, Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.Name));

        // The ray meets the turned square's corner at x = -1.414, after 5 - 1.414 = 3.586 units,
        // before it gets to the coin inside.
        var along = Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 10f, ~(1 << 5));
        Assert.Equal("diamond", along.Collider?.Name);
        Assert.Equal(5f - MathF.Sqrt(2f), along.Distance, 4);
    }
}
