/*
 * Turns the transform tree under one canvas into a sequence of Visit and AddClip calls. Walk first
 * lets Inherited climb from the canvas to the root to collect opacity, pointer and clip state,
 * then Node recurses downwards with that state. The branch is a struct passed by value, so what
 * one child changes never reaches its siblings or its parent. Nothing is kept between walks.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.UI;

/// <summary>
/// Visits the graphics of a canvas in drawing order (an object's own graphics, then its children), skipping
/// inactive branches and nested canvases that draw by themselves, and carrying groups and masks down.
/// </summary>
internal static class CanvasWalker
{
    public static void Walk(Canvas unit, in Matrix4x4 projection, ICanvasVisitor visitor) =>
        Node(unit.Transform, unit, projection, Inherited(unit, projection, visitor), visitor);

    private static void Node(Transform t, Canvas unit, in Matrix4x4 projection, CanvasBranch branch, ICanvasVisitor visitor)
    {
        var go = t.GameObject;
        // ActiveSelf is enough here, because an inactive parent has already ended the recursion
        // above its children.
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        var components = go.Components;
        var masked = false;
        // Groups, raycasters and masks are gathered before any graphic is visited, so they also
        // act on graphics that stand earlier in the same object's component list.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // The walked canvas may itself override sorting, so only another canvas ends the
                // branch.
                case Canvas { Enabled: true, IsDestroyed: false, OverrideSorting: true } nested when nested != unit:
                    return;
                case CanvasGroup { Enabled: true, IsDestroyed: false } group:
                    Apply(ref branch, group);
                    break;
                case CanvasRaycaster { Enabled: false }:
                    branch.RaycasterOn = false;
                    break;
                case RectMask { Enabled: true }:
                    masked = true;
                    break;
            }
        }
        if (t is RectTransform rect)
        {
            var m = rect.LocalToWorld * projection;
            if (masked)
                Narrow(ref branch, UiProjection.ScreenBounds(m, rect.Rect), visitor);
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                    visitor.Visit(graphic, m, branch);
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Node(children[i], unit, projection, branch, visitor);
    }

    /// <summary>The state a canvas inherits from the objects above it (groups and masks reach across canvases).</summary>
    private static CanvasBranch Inherited(Canvas unit, in Matrix4x4 projection, ICanvasVisitor visitor)
    {
        var branch = CanvasBranch.Open;
        var groupsDone = false;
        RectF clip = default;
        var clipped = false;
        // A group that ignores its parents ends the search for groups only; masks and disabled
        // raycasters farther up still count.
        for (var t = unit.Transform.Parent; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is CanvasGroup { Enabled: true, IsDestroyed: false } group && !groupsDone)
                {
                    branch.Alpha *= group.Alpha;
                    branch.GroupsBlock &= group.BlocksRaycasts;
                    groupsDone = group.IgnoreParentGroups;
                }
                else if (c is CanvasRaycaster { Enabled: false })
                    branch.RaycasterOn = false;
                else if (c is RectMask { Enabled: true } && t is RectTransform rect)
                {
                    var bounds = UiProjection.ScreenBounds(rect.LocalToWorld * projection, rect.Rect);
                    clip = clipped ? clip.Intersect(bounds) : bounds;
                    clipped = true;
                }
            }
        }
        // The masks above were intersected first, so the visitor receives one clip for them all.
        if (clipped)
            Narrow(ref branch, clip, visitor);
        return branch;
    }

    /// <summary>
    /// Opacities multiply, so 0.5 under 0.5 gives 0.25, while a group that ignores its parents
    /// replaces the value. Neither case touches the raycaster flag or the clip.
    /// </summary>
    private static void Apply(ref CanvasBranch branch, CanvasGroup group)
    {
        if (group.IgnoreParentGroups)
        {
            branch.Alpha = group.Alpha;
            branch.GroupsBlock = group.BlocksRaycasts;
            return;
        }
        branch.Alpha *= group.Alpha;
        branch.GroupsBlock &= group.BlocksRaycasts;
    }

    /// <summary>
    /// Intersecting means a nested mask can only shrink the clip. The new index applies to this
    /// object's graphics and everything below it.
    /// </summary>
    private static void Narrow(ref CanvasBranch branch, RectF bounds, ICanvasVisitor visitor)
    {
        branch.ClipRect = branch.Clipped ? branch.ClipRect.Intersect(bounds) : bounds;
        branch.Clipped = true;
        branch.ClipIndex = visitor.AddClip(branch.ClipRect);
    }
}
