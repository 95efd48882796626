using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Testing;

/// <summary>Where things are drawn: the quads a renderer emits this frame, through the camera that draws it.</summary>
public sealed partial class HeadlessHost
{
    private readonly DrawList _scratch = new();

    /// <summary>
    /// The screen rectangle (play-area pixels) that the active renderers under <paramref name="root"/> cover, as the
    /// enabled cameras draw them; none when nothing under it is drawn.
    /// </summary>
    public RectF? DrawnBounds(GameObject root)
    {
        var render = World.Get<RenderSystem>();
        var context = new RenderContext(_scratch, World.Screen);
        _scratch.Clear();
        foreach (var renderer in root.GetComponentsInChildren<Renderer>())
        {
            if (!renderer.IsActiveAndEnabled)
                continue;
            if (!renderer.DrawnByCameras)
            {
                context.Camera = null;
                renderer.Emit(context);
                continue;
            }
            var camera = render.Cameras.FirstOrDefault(c => c.IsActiveAndEnabled && (c.CullingMask & (1 << renderer.GameObject.Layer)) != 0);
            if (camera is null)
                continue;
            context.Camera = camera;
            renderer.Emit(context);
        }
        if (_scratch.Count == 0)
            return null;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var quad in _scratch.Quads)
        {
            if (quad.Color.A <= 0f)
                continue;
            foreach (var corner in new[] { quad.TopLeft, quad.TopRight, quad.BottomRight, quad.BottomLeft })
            {
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
        }
        return min.X > max.X ? null : new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
