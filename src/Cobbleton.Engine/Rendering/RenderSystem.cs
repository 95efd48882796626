using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Rendering;

/// <summary>
/// Builds the frame's draw list: each enabled camera in depth order draws its renderers sorted by layer, order and
/// distance; then come renderers that draw without a camera (overlay canvases), by their order.
/// </summary>
public sealed class RenderSystem
{
    private readonly World _world;
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<(Renderer Renderer, float Depth)> _sorted = new();
    private readonly Comparison<(Renderer Renderer, float Depth)> _compare = CompareForDrawing;
    private RenderContext? _context;

    internal RenderSystem(World world) => _world = world;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>See <see cref="Camera.Main"/>.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in _cameras)
                if (camera.IsActiveAndEnabled && camera.GameObject.CompareTag("MainCamera") && (best is null || camera.Depth < best.Depth))
                    best = camera;
            if (best is not null)
                return best;
            foreach (var camera in _cameras)
                if (camera.IsActiveAndEnabled && (best is null || camera.Depth < best.Depth))
                    best = camera;
            return best;
        }
    }

    public void Build(DrawList list)
    {
        list.Clear();
        list.WindowWidth = _world.Screen.Width;
        list.WindowHeight = _world.Screen.Height;
        _context ??= new RenderContext(list, _world.Screen);
        if (_context.List != list)
            _context = new RenderContext(list, _world.Screen);

        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        var cleared = false;
        foreach (var camera in _cameras)
        {
            if (!camera.IsActiveAndEnabled)
                continue;
            if (camera.ClearsBackground && !cleared)
            {
                list.ClearColor = camera.BackgroundColor;
                cleared = true;
            }
            else if (camera.ClearsBackground)
                list.AddRect(DrawImage.Solid, new RectF(0, 0, list.WindowWidth, list.WindowHeight), default, default, camera.BackgroundColor, 0, default);
            _context.Camera = camera;
            _sorted.Clear();
            foreach (var r in _renderers)
                if (r.DrawnByCameras && (camera.CullingMask & (1 << r.GameObject.Layer)) != 0 && CanSee(camera, r))
                    _sorted.Add((r, camera.ViewDepth(r.Transform.Position)));
            _sorted.Sort(_compare);
            foreach (var (renderer, _) in _sorted)
                EmitSafely(renderer);
        }

        _context.Camera = null;
        _sorted.Clear();
        foreach (var r in _renderers)
            if (!r.DrawnByCameras)
                _sorted.Add((r, 0));
        _sorted.Sort(_compare);
        foreach (var (renderer, _) in _sorted)
            EmitSafely(renderer);
    }

    /// <summary>A renderer tied to one camera (a canvas in camera mode) is drawn only by that camera; one tied to none (a world canvas) by every camera.</summary>
    private static bool CanSee(Camera camera, Renderer renderer) => renderer is not ICameraBound { TargetCamera: { } target } || target == camera;

    internal void Register(Camera camera)
    {
        if (!_cameras.Contains(camera))
            _cameras.Add(camera);
    }

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(Renderer renderer)
    {
        if (!_renderers.Contains(renderer))
            _renderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer) => _renderers.Remove(renderer);

    private void EmitSafely(Renderer renderer)
    {
        try
        {
            renderer.Emit(_context!);
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, renderer.ToString());
        }
    }

    private static int CompareForDrawing((Renderer Renderer, float Depth) a, (Renderer Renderer, float Depth) b)
    {
        var c = a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer);
        if (c != 0)
            return c;
        c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (c != 0)
            return c;
        // Farther first, so nearer things draw over them.
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Renderer.Sequence.CompareTo(b.Renderer.Sequence);
    }
}

/// <summary>A renderer that only one camera draws.</summary>
public interface ICameraBound
{
    /// <summary>The camera that draws this renderer; none lets every camera draw it.</summary>
    Camera? TargetCamera { get; }
}
