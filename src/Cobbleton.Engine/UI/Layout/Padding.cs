namespace Cobbleton.Engine.UI.Layout;

/// <summary>Space a layout group keeps free inside its edges, in canvas units.</summary>
public sealed class Padding
{
    public float Left { get; set; }

    public float Right { get; set; }

    public float Top { get; set; }

    public float Bottom { get; set; }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    /// <summary>The total along an axis (0 horizontal, 1 vertical).</summary>
    public float Along(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>Where content starts along an axis: from the left, or down from the top.</summary>
    public float Start(int axis) => axis == 0 ? Left : Top;
}
