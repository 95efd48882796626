using System.Numerics;

namespace Cobbleton.Engine.Physics;

/// <summary>
/// A collider's shape in world coordinates: a box as four corners in order around it (a parallelogram once rotated
/// and scaled by its transform).
/// </summary>
internal struct Shape2D
{
    public Vector2 Center;
    public Vector2 A;
    public Vector2 B;
    public Vector2 C;
    public Vector2 D;
    public Bounds2D Bounds;

    public readonly Vector2 Corner(int index) => (index & 3) switch
    {
        0 => A,
        1 => B,
        2 => C,
        _ => D,
    };

    public static Shape2D Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Shape2D { A = a, B = b, C = c, D = d, Center = (a + c) * 0.5f, Bounds = new Bounds2D(min, max) };
    }
}
