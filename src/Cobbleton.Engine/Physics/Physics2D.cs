using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Physics;

/// <summary>Point and ray queries over the 2D colliders of the current world.</summary>
public static class Physics2D
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Priority of the world colliders among pointer raycasters: below the UI, which uses zero and above.</summary>
    public const int PointerPriority = -100;

    /// <summary>The topmost collider containing the point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => System.OverlapPoint(point, layerMask);

    /// <summary>Every collider containing the point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        System.OverlapPointAll(point, results, layerMask);
        return results.ToArray();
    }

    /// <summary>The first collider along the ray; with a zero direction, the topmost containing the origin.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var results = new List<RaycastHit2D>();
        return System.RaycastAll(origin, direction, results, distance, layerMask) > 0 ? results[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first; with a zero direction, all that contain the origin.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var results = new List<RaycastHit2D>();
        System.RaycastAll(origin, direction, results, distance, layerMask);
        return results.ToArray();
    }

    private static Physics2DSystem System => World.Current.Get<Physics2DSystem>();
}
