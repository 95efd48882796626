using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.UI.Graphics;

/// <summary>Something a canvas draws on a rect transform, and that the pointer may hit.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here; a clear image with this set is an invisible blocker.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/>; controls set it for their hover, pressed and disabled looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Whether the edges of this graphic that lie on the play area's edge reach on to the window's edge: a
    /// popup's dim covers the backdrop beside the play area too. Meant for flat covers; a picture would stretch.
    /// </summary>
    public bool FillsWindow { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    protected Color DrawColor => Color * Tint;

    /// <summary>Adds this graphic's quads; local parts are projected and clipped by the drawer.</summary>
    internal abstract void Populate(GraphicDrawer drawer);

    /// <summary>Whether a point in local space is on this graphic.</summary>
    internal virtual bool ContainsLocal(Vector2 local) => RectTransform?.Rect.Contains(local) ?? false;
}
