namespace Cobbleton.Engine.UI.Layout;

/// <summary>
/// A component that tells layout how large its object wants to be along an axis (0 horizontal, 1 vertical).
/// A negative value says nothing; among sources that say something the highest priority wins.
/// </summary>
public interface ILayoutSource
{
    float GetMinSize(int axis);

    float GetPreferredSize(int axis);

    /// <summary>The share of spare room this object takes, relative to its siblings.</summary>
    float GetFlexibleSize(int axis);

    int LayoutPriority { get; }
}

/// <summary>A component that sets rectangles during the layout pass: horizontally first for the whole tree, then vertically.</summary>
public interface ILayoutController
{
    void SetLayout(int axis);
}
