using System.Numerics;

namespace Cobbleton.Engine.Physics;

/// <summary>Point, overlap and ray tests between world shapes. Shapes that only touch along an edge do not overlap.</summary>
internal static class Geometry2D
{
    /// <summary>How deep two shapes must reach into each other to overlap, so that cells sharing an edge stay apart.</summary>
    private const float Penetration = 1e-5f;

    public static bool Contains(in Shape2D shape, Vector2 point)
    {
        if (!shape.Bounds.Contains(point))
            return false;
        var sign = 0f;
        for (var i = 0; i < 4; i++)
        {
            var p = shape.Corner(i);
            var cross = Cross(shape.Corner(i + 1) - p, point - p);
            if (cross * sign < 0f)
                return false;
            if (cross != 0f)
                sign = cross;
        }
        return true;
    }

    public static bool Overlaps(in Shape2D a, in Shape2D b)
    {
        if (!a.Bounds.Overlaps(b.Bounds))
            return false;
        // A transformed box is a parallelogram: two edge directions of each are all the separating axes there are.
        return !Separates(a, b, a.B - a.A) && !Separates(a, b, a.C - a.B) && !Separates(a, b, b.B - b.A) && !Separates(a, b, b.C - b.B);
    }

    /// <summary>
    /// Where a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> first meets the shape,
    /// within <paramref name="maxDistance"/>. A ray that starts inside hits at once; a zero direction only tests the origin.
    /// </summary>
    public static bool Raycast(in Shape2D shape, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -direction;
        if (Contains(shape, origin))
            return true;
        if (direction == Vector2.Zero)
            return false;
        return RaycastQuad(shape, origin, direction, maxDistance, out distance, out normal);
    }

    private static bool RaycastQuad(in Shape2D quad, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        // Clip the ray against each edge's outward half-plane; the last entry is the hit.
        var clockwise = Cross(quad.B - quad.A, quad.C - quad.B) < 0f;
        var enter = 0f;
        var exit = maxDistance;
        normal = default;
        for (var i = 0; i < 4; i++)
        {
            var p = quad.Corner(i);
            var edge = quad.Corner(i + 1) - p;
            var outward = clockwise ? new Vector2(-edge.Y, edge.X) : new Vector2(edge.Y, -edge.X);
            var facing = Vector2.Dot(outward, direction);
            var offset = Vector2.Dot(outward, p - origin);
            if (facing == 0f)
            {
                // Parallel to this edge: outside its half-plane the ray never gets in.
                if (offset < 0f)
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            var t = offset / facing;
            if (facing < 0f && t > enter)
            {
                enter = t;
                normal = Vector2.Normalize(outward);
            }
            else if (facing > 0f && t < exit)
                exit = t;
        }
        distance = enter;
        return normal != default && enter <= exit;
    }

    private static bool Separates(in Shape2D a, in Shape2D b, Vector2 edge)
    {
        var axis = new Vector2(-edge.Y, edge.X);
        var length = axis.Length();
        if (length < 1e-9f)
            return false;
        axis /= length;
        Project(a, axis, out var minA, out var maxA);
        Project(b, axis, out var minB, out var maxB);
        return Math.Min(maxA, maxB) - Math.Max(minA, minB) <= Penetration;
    }

    private static void Project(in Shape2D quad, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var d = Vector2.Dot(quad.Corner(i), axis);
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
