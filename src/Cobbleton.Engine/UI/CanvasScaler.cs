using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Hosting;

namespace Cobbleton.Engine.UI;

/// <summary>How a canvas scaler turns canvas units into real pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>A canvas unit is <see cref="CanvasScaler.ScaleFactor"/> logical pixels of the window.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is stretched to the screen, matching its width, its height or a blend.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Sets the scale of the root canvas on its object, so that the interface is laid out in reference pixels and
/// drawn at the screen's real pixels.
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the layout was designed for, in reference pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the screen's width, 1 its height; between them the blend is logarithmic.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Logical pixels per canvas unit in constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Real pixels per canvas unit on <paramref name="screen"/>.</summary>
    public float ComputeScale(ScreenInfo screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return Math.Max(ScaleFactor * Math.Max(screen.Density, 0.01f), 1e-4f);
        var logWidth = MathF.Log2(screen.Width / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Height / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    protected internal override void OnEnable() => Refit();

    protected internal override void OnDisable() => Refit();

    private void Refit()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is { IsActiveAndEnabled: true } && canvas.IsRootCanvas)
            canvas.UpdateRoot(GameObject.World.Screen);
    }
}
