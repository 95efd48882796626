using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Physics;

/// <summary>
/// A 2D shape in the world's XY plane, placed by its object's transform. While enabled and active it takes part
/// in trigger contacts, point queries and pointer picking.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _nextId;
    private Vector2 _offset;
    private int _shapeRevision;
    private int _cachedTransformVersion = -1;
    private int _cachedShapeRevision = -1;
    private Shape2D _worldShape;

    /// <summary>Centre of the shape relative to the object, in its local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Two colliders report a contact only when at least one is a trigger; queries find both kinds.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Box or circle of the current frame, in world units.</summary>
    internal Shape2D WorldShape
    {
        get
        {
            var version = Transform.Version;
            if (version != _cachedTransformVersion || _shapeRevision != _cachedShapeRevision)
            {
                BuildWorldShape(ref _worldShape);
                _cachedTransformVersion = version;
                _cachedShapeRevision = _shapeRevision;
            }
            return _worldShape;
        }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds2D Bounds => WorldShape.Bounds;

    /// <summary>Unique per collider; orders the two sides of a contact.</summary>
    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>Order of the last enable; a later one wins a tie under the pointer.</summary>
    internal long EnableSequence { get; set; }

    /// <summary>The contacts this collider is part of now.</summary>
    internal List<TriggerContact> Contacts { get; } = new();

    public bool OverlapPoint(Vector2 point) => Geometry2D.Contains(WorldShape, point);

    /// <summary>Fills <paramref name="shape"/> with the shape in world coordinates.</summary>
    internal abstract void BuildWorldShape(ref Shape2D shape);

    /// <summary>Call from a setter of a shape value so that the cached world shape is rebuilt.</summary>
    protected void ShapeChanged() => _shapeRevision++;

    protected internal override void OnEnable() => GameObject.World.Get<Physics2DSystem>().Register(this);

    protected internal override void OnDisable() => GameObject.World.Get<Physics2DSystem>().Unregister(this);
}
