using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Game.Gameplay.Cameras;

/// <summary>
/// Sizes a world camera to the play area's shape: the view is never narrower than <see cref="halfWidth"/> nor
/// lower than <see cref="halfHeight"/>, so a taller window shows more above and below and never less at the sides.
/// With <see cref="boundsMin"/> below <see cref="boundsMax"/> the view is also kept inside those bounds, so a pan or
/// a jump never shows past the edge of the art.
/// </summary>
public sealed class CameraFit : Component
{
    public float halfWidth = 6.75f;
    public float halfHeight = 12f;
    public Vector2 boundsMin;
    public Vector2 boundsMax;

    private Camera? _camera;

    /// <summary>The orthographic size that shows at least the given half extents on a play area of this shape.</summary>
    public static float SizeFor(float halfWidth, float halfHeight, float aspect) =>
        aspect > 0f ? Math.Max(halfHeight, halfWidth / aspect) : halfHeight;

    /// <summary>
    /// The nearest centre to <paramref name="wanted"/> whose view of the given half extents stays inside the bounds; a view
    /// larger than the bounds on an axis is centred on them.
    /// </summary>
    public static Vector2 Keep(Vector2 wanted, Vector2 half, Vector2 min, Vector2 max) =>
        new(KeepAxis(wanted.X, half.X, min.X, max.X), KeepAxis(wanted.Y, half.Y, min.Y, max.Y));

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        Apply();
    }

    // After the updates, so that it has the last word on where a panned or moved camera looks this frame.
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_camera is null)
            return;
        var screen = GameObject.World.Screen;
        var aspect = screen.Height > 0 ? (float)screen.Width / screen.Height : 0f;
        var size = SizeFor(halfWidth, halfHeight, aspect);
        _camera.OrthographicSize = size;
        if (boundsMax.X <= boundsMin.X || boundsMax.Y <= boundsMin.Y)
            return;
        var position = Transform.Position;
        var kept = Keep(new Vector2(position.X, position.Y), new Vector2(size * aspect, size), boundsMin, boundsMax);
        if (kept.X != position.X || kept.Y != position.Y)
            Transform.Position = new Vector3(kept, position.Z);
    }

    private static float KeepAxis(float wanted, float half, float min, float max) =>
        max - min <= 2f * half ? (min + max) / 2f : Math.Clamp(wanted, min + half, max - half);
}
