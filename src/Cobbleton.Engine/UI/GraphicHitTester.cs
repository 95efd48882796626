using System.Numerics;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Rendering;

using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.UI;

/// <summary>Finds the last-drawn pointer target under a screen point in one canvas.</summary>
internal sealed class GraphicHitTester : ICanvasVisitor
{
    public Vector2 Point { get; set; }

    public Graphic? Hit { get; set; }

    /// <summary>The play area and the window around it, for graphics that fill the window.</summary>
    public ScreenInfo? Screen { get; set; }

    public void Visit(Graphic graphic, in Matrix4x4 localToScreen, in CanvasBranch branch)
    {
        if (!graphic.RaycastTarget || !branch.Hittable)
            return;
        if (branch.Clipped && !branch.ClipRect.Contains(Point))
            return;
        if (UiProjection.Invert(localToScreen, Point, out var local) && graphic.ContainsLocal(local))
            Hit = graphic;
        else if (graphic.FillsWindow && !branch.Clipped && Screen is { } screen && graphic.RectTransform is { } rect
            && screen.ReachWindowEdges(UiProjection.ScreenBounds(localToScreen, rect.Rect)).Contains(Point))
            // A cover drawn over the backdrop beside the play area stops the pointer there too.
            Hit = graphic;
    }

    public int AddClip(RectF screenRect) => 0;
}
