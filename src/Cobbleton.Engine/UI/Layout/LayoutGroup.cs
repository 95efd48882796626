using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.UI.Layout;

/// <summary>
/// Arranges the active children of its object. As a layout source it reports the size its children need, which
/// it computes once per axis in each layout pass.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSource, ILayoutController
{
    private readonly int[] _cachedPass = new int[2];
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];

    public Padding Padding { get; set; } = new();

    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    public int LayoutPriority => 0;

    /// <summary>The children being arranged, gathered afresh for each computation.</summary>
    protected List<RectTransform> RectChildren { get; } = new();

    protected Vector2 OwnSize => Transform is RectTransform rect ? rect.Size : Vector2.Zero;

    public float GetMinSize(int axis)
    {
        Ensure(axis);
        return _min[axis];
    }

    public float GetPreferredSize(int axis)
    {
        Ensure(axis);
        return _preferred[axis];
    }

    public float GetFlexibleSize(int axis)
    {
        Ensure(axis);
        return _flexible[axis];
    }

    public abstract void SetLayout(int axis);

    /// <summary>What the children need along an axis; <see cref="RectChildren"/> is current when this runs.</summary>
    protected abstract void Calculate(int axis, out float min, out float preferred, out float flexible);

    protected void CollectChildren()
    {
        RectChildren.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rect && rect.GameObject.ActiveSelf && !rect.GameObject.IsDestroyed && !LayoutUtility.IgnoresLayout(rect))
                RectChildren.Add(rect);
    }

    /// <summary>Where content of <paramref name="required"/> size (padding aside) starts, by the child alignment.</summary>
    protected float StartOffset(int axis, float required)
    {
        var available = axis == 0 ? OwnSize.X : OwnSize.Y;
        var surplus = available - required - Padding.Along(axis);
        var alignment = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        return Padding.Start(axis) + surplus * alignment;
    }

    /// <summary>
    /// Places a child along one axis, <paramref name="position"/> from the left or down from the top, anchoring
    /// it to that edge; without a <paramref name="size"/> the child keeps its own.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var s = size ?? (axis == 0 ? child.Size.X : child.Size.Y);
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = 0f;
            sizeDelta.X = s;
            anchored.X = position + s * child.Pivot.X;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1f;
            sizeDelta.Y = s;
            anchored.Y = -position - s * (1f - child.Pivot.Y);
        }
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;
    }

    private void Ensure(int axis)
    {
        if (LayoutPass.CurrentId != 0 && _cachedPass[axis] == LayoutPass.CurrentId)
            return;
        CollectChildren();
        Calculate(axis, out _min[axis], out _preferred[axis], out _flexible[axis]);
        _cachedPass[axis] = LayoutPass.CurrentId;
    }
}
