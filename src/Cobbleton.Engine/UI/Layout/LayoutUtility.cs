/*
 * Combines the answers of all layout sources on one object into a single minimum, preferred or
 * flexible size. The three public getters go through Read, which walks the object's components and
 * picks a value by priority. Layout groups and size fitters call these for the objects they size,
 * and a nested group answers as a source in turn.
 */
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.UI.Layout;

/// <summary>Reads the sizes an object's layout sources ask for.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Read(rect, axis, Kind.Min);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => Math.Max(Read(rect, axis, Kind.Min), Read(rect, axis, Kind.Preferred));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Read(rect, axis, Kind.Flexible);

    /// <summary>Whether a layout group should leave this child where it is.</summary>
    public static bool IgnoresLayout(Transform child)
    {
        return UiComponents.Find<LayoutElement>(child.GameObject) is { IgnoreLayout: true };
    }

    /// <summary>
    /// Priority is settled separately for each kind of size, so the minimum and the preferred size
    /// may come from different components.
    /// </summary>
    private static float Read(RectTransform rect, int axis, Kind kind)
    {
        var best = -1f;
        var bestPriority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutSource source || !components[i].Enabled || components[i].IsDestroyed)
                continue;
            var value = kind switch
            {
                Kind.Min => source.GetMinSize(axis),
                Kind.Preferred => source.GetPreferredSize(axis),
                _ => source.GetFlexibleSize(axis),
            };
            // Skipped before priorities are compared, so a silent source of priority 1 does not
            // hide a value from one of priority 0.
            if (value < 0f)
                continue;
            if (source.LayoutPriority > bestPriority)
            {
                best = value;
                bestPriority = source.LayoutPriority;
            }
            else if (source.LayoutPriority == bestPriority)
                best = Math.Max(best, value);
        }
        // With no answer from any source the size is 0, not the -1 marker.
        return Math.Max(best, 0f);
    }

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }
}
