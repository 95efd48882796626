namespace Cobbleton.Engine.UI;

/// <summary>Where a root canvas lies: over everything, in front of one camera, or in the world.</summary>
public enum CanvasRenderMode
{
    /// <summary>Covers the screen and draws after every camera.</summary>
    ScreenSpaceOverlay,

    /// <summary>Covers the screen at <see cref="Canvas.PlaneDistance"/> in front of <see cref="Canvas.WorldCamera"/>, which draws it.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the world, sized by its own rect transform, drawn by every camera that sees it.</summary>
    WorldSpace,
}
