using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Rendering;

/// <summary>An orthographic camera that looks along its forward (+Z) axis; world Y is up on screen.</summary>
public sealed class Camera : Component
{
    private Matrix4x4 _viewOf;
    private Matrix4x4 _worldToView;
    private bool _viewCached;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras draw in ascending depth; the later one draws on top.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = new(0.2f, 0.2f, 0.25f);

    /// <summary>Whether this camera fills the screen with its background before drawing.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Layers (bit per <see cref="GameObject.Layer"/>) this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The enabled world camera with the lowest depth among those tagged "MainCamera", else any enabled camera.</summary>
    public static Camera? Main => World.Current.Get<RenderSystem>().MainCamera;

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * OrthographicSize);

    private float ScreenHeight => GameObject.World.Screen.Height;

    private float ScreenWidth => GameObject.World.Screen.Width;

    /// <summary>World to window pixels, top-left origin.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var view = ToView(world);
        var ppu = PixelsPerUnit;
        return new Vector2(ScreenWidth / 2f + view.X * ppu, ScreenHeight / 2f - view.Y * ppu);
    }

    /// <summary>Distance in front of the camera, for depth sorting.</summary>
    public float ViewDepth(Vector3 world) => ToView(world).Z;

    /// <summary>Window pixels to the world point on the plane <paramref name="depth"/> units in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixels, float depth = 0f)
    {
        var ppu = PixelsPerUnit;
        var view = new Vector3((pixels.X - ScreenWidth / 2f) / ppu, (ScreenHeight / 2f - pixels.Y) / ppu, depth);
        return Vector3.Transform(view, Transform.LocalToWorld);
    }

    /// <summary>The ray through a window pixel, along the camera's forward axis.</summary>
    public Ray ScreenPointToRay(Vector2 pixels)
    {
        var origin = ScreenToWorld(pixels);
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, Transform.LocalToWorld));
        return new Ray(origin, forward);
    }

    private Vector3 ToView(Vector3 world) => Vector3.Transform(world, WorldToView());

    /// <summary>
    /// The inverse of the camera's matrix, kept until the matrix changes: every renderer asks for it several times a
    /// frame (depth and each projected corner), and inverting a 4x4 matrix each time was most of building the draw list.
    /// </summary>
    internal Matrix4x4 WorldToView()
    {
        var localToWorld = Transform.LocalToWorld;
        if (!_viewCached || localToWorld != _viewOf)
        {
            Matrix4x4.Invert(localToWorld, out _worldToView);
            _viewOf = localToWorld;
            _viewCached = true;
        }
        return _worldToView;
    }

    protected internal override void OnEnable() => World.Current.Get<RenderSystem>().Register(this);

    protected internal override void OnDisable() => World.Current.Get<RenderSystem>().Unregister(this);
}

/// <summary>A half-line in 3D.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
