using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.UI;

/// <summary>
/// A transform laid out as a rectangle inside its parent's rectangle: anchors pick a point or span of the parent,
/// the pivot is the point of this rectangle that sits there, and the size delta adds to the anchored span.
/// Local space has Y up; under a transform that is not a rect the parent's rectangle is a point at its origin.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private float _z;
    private bool _driven;
    private Vector2 _drivenSize;
    private Matrix4x4 _drivenWorld;
    private RectF _rect;
    private int _rectVersion = -1;

    /// <summary>Lower-left anchor, 0-1 of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    /// <summary>Upper-right anchor, 0-1 of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point of this rectangle, 0-1 from its lower left, that the anchored position places.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>Position of the pivot relative to the anchor point.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>Size added to the span between the anchors (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta = _sizeDelta - change;
            AnchoredPosition = _anchoredPosition + change * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta = _sizeDelta + change;
            AnchoredPosition = _anchoredPosition + change * _pivot;
        }
    }

    public override Vector3 LocalPosition
    {
        get => _driven ? ComputeLocalMatrix().Translation : new Vector3(AnchorReference() + _anchoredPosition, _z);
        set
        {
            if (_driven)
                return;
            var anchored = new Vector2(value.X, value.Y) - AnchorReference();
            if (anchored == _anchoredPosition && value.Z == _z)
                return;
            _anchoredPosition = anchored;
            _z = value.Z;
            MarkDirty();
        }
    }

    /// <summary>The rectangle in local space (X, Y its lower-left corner), around the pivot at the origin.</summary>
    public RectF Rect
    {
        get
        {
            // Reading the matrix leaves this and every ancestor clean, so their next change bumps our version.
            _ = LocalToWorld;
            if (_rectVersion != Version)
            {
                var size = ComputeSize();
                _rect = new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
                _rectVersion = Version;
            }
            return _rect;
        }
    }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical) whatever the anchors span.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        var delta = _sizeDelta;
        if (axis == 0)
            delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else
            delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>Corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    /// <summary>The local point under a screen point (window pixels, top-left origin), through this object's canvas.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local) => UiProjection.ScreenToLocal(this, screen, out local);

    /// <summary>A local point in window pixels, through this object's canvas.</summary>
    public Vector2 LocalToScreen(Vector2 local) => UiProjection.LocalToScreen(this, local);

    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Makes the rectangle stand for the screen: a size in canvas units and a placement in the world.</summary>
    internal void Drive(Vector2 size, Matrix4x4 world)
    {
        if (_driven && _drivenSize == size && _drivenWorld == world)
            return;
        _driven = true;
        _drivenSize = size;
        _drivenWorld = world;
        MarkDirty();
    }

    internal void Undrive()
    {
        if (!_driven)
            return;
        _driven = false;
        MarkDirty();
    }

    protected override Matrix4x4 ComputeLocalMatrix()
    {
        if (_driven)
        {
            if (Parent is null || !Matrix4x4.Invert(Parent.LocalToWorld, out var inverse))
                return _drivenWorld;
            return _drivenWorld * inverse;
        }
        var p = AnchorReference() + _anchoredPosition;
        return Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(p.X, p.Y, _z);
    }

    private Vector2 ComputeSize() => _driven ? _drivenSize : ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>The point of the parent's rectangle that the anchored position is measured from.</summary>
    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parent)
            return Vector2.Zero;
        var r = parent.Rect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(r.X + r.Width * anchor.X, r.Y + r.Height * anchor.Y);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkDirty();
    }
}
