using Cobbleton.Engine.Rendering;

using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.UI;

/// <summary>What a branch of a canvas passes down: opacity, whether the pointer may hit it, and its clip.</summary>
internal struct CanvasBranch
{
    public float Alpha;
    public bool GroupsBlock;
    public bool RaycasterOn;
    public bool Clipped;

    /// <summary>The clip in window pixels, when <see cref="Clipped"/>.</summary>
    public RectF ClipRect;

    /// <summary>The clip's entry in the draw list being built.</summary>
    public int ClipIndex;

    public static CanvasBranch Open => new() { Alpha = 1f, GroupsBlock = true, RaycasterOn = true };

    public readonly bool Hittable => GroupsBlock && RaycasterOn;
}

/// <summary>Receives the graphics of a canvas walk in drawing order.</summary>
internal interface ICanvasVisitor
{
    void Visit(Graphic graphic, in System.Numerics.Matrix4x4 localToScreen, in CanvasBranch branch);

    /// <summary>A mask narrowed the clip; returns the clip's index for quads drawn under it.</summary>
    int AddClip(RectF screenRect);
}
