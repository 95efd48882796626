using System.Numerics;

namespace Cobbleton.Engine.Physics;

/// <summary>A disc of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; the larger of the object's X and Y scales applies.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildWorldShape(ref Shape2D shape)
    {
        var center = Vector3.Transform(new Vector3(Offset, 0f), Transform.LocalToWorld);
        var scale = Transform.LossyScale;
        shape = Shape2D.Circle(new Vector2(center.X, center.Y), _radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)));
    }
}
