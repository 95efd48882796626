using System.Numerics;

namespace Cobbleton.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildWorldShape(ref Shape2D shape)
    {
        var matrix = Transform.LocalToWorld;
        var half = _size * 0.5f;
        shape = Shape2D.Quad(
            ToWorld(Offset + new Vector2(-half.X, -half.Y), matrix),
            ToWorld(Offset + new Vector2(half.X, -half.Y), matrix),
            ToWorld(Offset + new Vector2(half.X, half.Y), matrix),
            ToWorld(Offset + new Vector2(-half.X, half.Y), matrix));
    }

    private static Vector2 ToWorld(Vector2 local, Matrix4x4 matrix)
    {
        var world = Vector3.Transform(new Vector3(local, 0f), matrix);
        return new Vector2(world.X, world.Y);
    }
}
