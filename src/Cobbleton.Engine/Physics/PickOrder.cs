using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Physics;

/// <summary>
/// Which of two 2D colliders under a point is on top, as the player sees it. In turn: the higher sorting layer,
/// then sorting order, of the renderer on the collider's object (or its nearest ancestor with one); then the one
/// nearer the camera (lower Z without a camera); then a collider on a descendant over one on its ancestor, so an
/// item lying on a cell wins over the cell; then the collider enabled later.
/// </summary>
internal static class PickOrder
{
    private const float DepthTolerance = 1e-4f;

    public static bool IsAbove(Collider2D a, Collider2D b, Camera? camera)
    {
        var (layerA, orderA) = DrawKey(a.Transform);
        var (layerB, orderB) = DrawKey(b.Transform);
        if (layerA != layerB)
            return layerA > layerB;
        if (orderA != orderB)
            return orderA > orderB;
        var depthA = Depth(a.Transform, camera);
        var depthB = Depth(b.Transform, camera);
        if (Math.Abs(depthA - depthB) > DepthTolerance)
            return depthA < depthB;
        if (a.GameObject != b.GameObject)
        {
            if (a.Transform.IsChildOf(b.Transform))
                return true;
            if (b.Transform.IsChildOf(a.Transform))
                return false;
        }
        return a.EnableSequence > b.EnableSequence;
    }

    private static (int Layer, int Order) DrawKey(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var renderer = t.GameObject.GetComponent<Renderer>();
            if (renderer is not null)
                return (renderer.SortingLayer, renderer.SortingOrder);
        }
        return (0, 0);
    }

    private static float Depth(Transform transform, Camera? camera) =>
        camera is null ? transform.Position.Z : camera.ViewDepth(transform.Position);
}
