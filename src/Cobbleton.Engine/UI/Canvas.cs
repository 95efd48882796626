using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Hosting;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.UI;

/// <summary>
/// The root of a tree of graphics, drawn in hierarchy order as one renderer. A root canvas in a screen mode is
/// stretched over the play area in canvas units (reference pixels under a <see cref="CanvasScaler"/>); a canvas
/// nested in another draws with it, unless it overrides sorting and so draws by its own order.
/// </summary>
public sealed class Canvas : Renderer, ICameraBound
{
    private bool _reportedMissingRect;

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The camera that draws a screen-space camera canvas, and the one pointer hits on a world canvas go through.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>World units in front of the camera at which a screen-space camera canvas lies.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>A nested canvas that draws separately, by its own sorting layer and order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Real pixels per canvas unit, for a root screen canvas.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The nearest enabled canvas above this one, or none for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (UiComponents.Find<Canvas>(t.GameObject) is { } canvas)
                    return canvas;
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var parent = ParentCanvas; parent is not null; parent = parent.ParentCanvas)
                root = parent;
            return root;
        }
    }

    /// <summary>Whether this canvas is a renderer of its own rather than part of its parent canvas.</summary>
    public bool DrawsItself => OverrideSorting || IsRootCanvas;

    public override bool DrawnByCameras => RootCanvas.LiesInWorld;

    Camera? ICameraBound.TargetCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? root.UsableCamera : null;
        }
    }

    /// <summary>The camera pointer positions are projected through; none for overlay canvases.</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode switch
            {
                CanvasRenderMode.ScreenSpaceCamera => root.UsableCamera,
                CanvasRenderMode.WorldSpace => root.UsableCamera ?? Camera.Main,
                _ => null,
            };
        }
    }

    /// <summary>A screen-space camera canvas whose camera is missing or off lies over the screen instead.</summary>
    private bool LiesInWorld => RenderMode == CanvasRenderMode.WorldSpace || (RenderMode == CanvasRenderMode.ScreenSpaceCamera && UsableCamera is not null);

    private Camera? UsableCamera => WorldCamera is { IsDestroyed: false, IsActiveAndEnabled: true } camera ? camera : null;

    public override void Emit(RenderContext context)
    {
        if (!DrawsItself || RectTransform is null)
            return;
        var ui = GameObject.World.Get<UiSystem>();
        ui.EnsureFresh();
        var projection = UiProjection.WorldToScreen(RootCanvas.LiesInWorld ? context.Camera : null, context.Screen);
        ui.Drawer.Draw(this, context.List, projection, context.Screen);
    }

    /// <summary>Stretches a root screen canvas over the play area, or lets a world canvas keep its own rectangle.</summary>
    internal void UpdateRoot(ScreenInfo screen)
    {
        var rect = RectTransform;
        if (rect is null)
        {
            if (!_reportedMissingRect)
                GameObject.World.Log.Error($"The canvas on '{Name}' needs a rect transform.");
            _reportedMissingRect = true;
            return;
        }
        if (RenderMode == CanvasRenderMode.WorldSpace || screen.Width <= 0 || screen.Height <= 0)
        {
            ScaleFactor = 1f;
            rect.Undrive();
            return;
        }
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ComputeScale(screen) : Math.Max(screen.Density, 0.01f);
        var size = new Vector2(screen.Width, screen.Height) / ScaleFactor;
        var pivot = rect.Pivot;
        Matrix4x4 world;
        if (UsableCamera is { } camera)
        {
            var unitsPerPixel = 1f / camera.PixelsPerUnit;
            var k = ScaleFactor * unitsPerPixel;
            var offset = new Vector3((pivot.X - 0.5f) * screen.Width * unitsPerPixel, (pivot.Y - 0.5f) * screen.Height * unitsPerPixel, PlaneDistance);
            world = Matrix4x4.CreateScale(k) * Matrix4x4.CreateTranslation(offset) * camera.Transform.LocalToWorld;
        }
        else
            world = Matrix4x4.CreateScale(ScaleFactor) * Matrix4x4.CreateTranslation(pivot.X * screen.Width, pivot.Y * screen.Height, 0);
        rect.Drive(size, world);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        var ui = GameObject.World.Get<UiSystem>();
        ui.Register(this);
        if (IsRootCanvas)
            UpdateRoot(GameObject.World.Screen);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        GameObject.World.Get<UiSystem>().Unregister(this);
        RectTransform?.Undrive();
    }
}
