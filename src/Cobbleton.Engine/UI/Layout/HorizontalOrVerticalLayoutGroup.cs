/*
 * Sizes and places children in a row or column, with IsVertical choosing which axis they run
 * along. Calculate adds child sizes up along that axis and takes the largest across it; the base
 * class caches these totals for a layout pass. SetLayout reads the totals back and hands each
 * child a slot. Both get child figures from ChildSizes, so totals and slots follow the same rules.
 */
namespace Cobbleton.Engine.UI.Layout;

/// <summary>
/// Lines children up along one axis with spacing. Children whose size it controls get between their minimum and
/// preferred size as room allows, and share what is left over by their flexible sizes.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Sets the children's widths from their layout sizes; otherwise they keep their own.</summary>
    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>Children take spare width as if each were flexible.</summary>
    public bool ForceExpandWidth { get; set; }

    public bool ForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    protected override void Calculate(int axis, out float min, out float preferred, out float flexible)
    {
        var padding = Padding.Along(axis);
        // True for the axis the children do not run along: axis 0 in a vertical group, axis 1 in a
        // horizontal one.
        var across = IsVertical != (axis == 1);
        min = preferred = padding;
        flexible = 0f;
        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, out var childMin, out var childPreferred, out var childFlexible);
            if (across)
            {
                min = Math.Max(min, childMin + padding);
                preferred = Math.Max(preferred, childPreferred + padding);
                flexible = Math.Max(flexible, childFlexible);
            }
            else
            {
                min += childMin + Spacing;
                preferred += childPreferred + Spacing;
                flexible += childFlexible;
            }
        }
        if (!across && RectChildren.Count > 0)
        {
            // The loop added a spacing after every child, but there is none after the last.
            min -= Spacing;
            preferred -= Spacing;
        }
        preferred = Math.Max(min, preferred);
    }

    public override void SetLayout(int axis)
    {
        // The branch across the axis never asks for the group's own sizes, which would otherwise
        // gather the children.
        CollectChildren();
        var size = axis == 0 ? OwnSize.X : OwnSize.Y;
        var control = axis == 0 ? ControlChildWidth : ControlChildHeight;
        var alignment = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        if (IsVertical != (axis == 1))
        {
            var inner = size - Padding.Along(axis);
            foreach (var child in RectChildren)
            {
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // A flexible child fills the room inside the padding; any other stops at its
                // preferred size. The minimum wins even when it is larger than that room.
                var space = Math.Max(min, Math.Min(inner, flexible > 0f ? size : preferred));
                var start = StartOffset(axis, space);
                if (control)
                    SetChildAlongAxis(child, axis, start, space);
                else
                    SetChildAlongAxis(child, axis, start + (space - SizeOf(child, axis)) * alignment);
            }
            return;
        }

        // These totals include padding and spacing, so they compare directly with the full size.
        // They are read before the loop because computing them can refill RectChildren, which must
        // not change while it is enumerated.
        var totalMin = GetMinSize(axis);
        var totalPreferred = GetPreferredSize(axis);
        var totalFlexible = GetFlexibleSize(axis);
        var position = Padding.Start(axis);
        var flexibleShare = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
                position = StartOffset(axis, totalPreferred - Padding.Along(axis));
            else
                flexibleShare = surplus / totalFlexible;
        }
        // How far every child moves from minimum to preferred: totals of 100 and 200 in a size of
        // 150 give 0.5. Below the total minimum it stays 0 and the children run past the edge.
        // Equal totals would divide by zero.
        var minToPreferred = totalMin == totalPreferred ? 0f : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minToPreferred + flexible * flexibleShare;
            if (control)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + (childSize - SizeOf(child, axis)) * alignment);
            position += childSize + Spacing;
        }
    }

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (axis == 0 ? ControlChildWidth : ControlChildHeight)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = SizeOf(child, axis);
            flexible = 0f;
        }
        // This also applies to children whose size is not controlled: their slot grows while they
        // do not.
        if (axis == 0 ? ForceExpandWidth : ForceExpandHeight)
            flexible = Math.Max(flexible, 1f);
    }

    private static float SizeOf(RectTransform child, int axis) => axis == 0 ? child.Size.X : child.Size.Y;
}
