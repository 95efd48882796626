using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Tests.Rendering;

/// <summary>A main camera ten units back from the origin; on the default 405 x 720 screen one world unit is 72 pixels.</summary>
internal static class TestCamera
{
    public const float PixelsPerUnit = 72f;

    public static readonly Vector2 ScreenCentre = new(202.5f, 360f);

    public static Camera Create()
    {
        var go = new GameObject("camera") { Tag = "MainCamera" };
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        return camera;
    }

    /// <summary>Where a world point in the camera's plane lands on screen.</summary>
    public static Vector2 Pixel(float x, float y) => ScreenCentre + new Vector2(x, -y) * PixelsPerUnit;
}
