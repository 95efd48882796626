using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.UI.Events;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Engine.UI.Layout;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.UI;

/// <summary>
/// Keeps the world's canvases: stretches the root ones over the screen and runs the layout of their trees once a
/// frame (after late updates, and again before the first pointer hit of a frame), and finds what the pointer is over.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<DrawUnit> _units = new();
    private readonly LayoutPass _layout = new();
    private readonly GraphicHitTester _tester = new();
    private int _refreshedFrame = -1;

    internal UiSystem(World world) => _world = world;

    public FramePhase Phase => FramePhase.Late;

    /// <summary>Layout comes before the other late systems.</summary>
    public int Order => -100;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal World World => _world;

    internal GraphicDrawer Drawer { get; } = new();

    /// <summary>Adds the canvas system and its pointer raycaster to a new world.</summary>
    internal static void Install(World world)
    {
        var ui = new UiSystem(world);
        world.AddSystem(ui);
        var raycaster = new UiRaycaster(ui);
        world.AddSystem(raycaster);
        world.Get<InputSystem>().AddRaycaster(raycaster);
    }

    public void Run(World world) => Refresh();

    /// <summary>Fits the root canvases to the screen and lays out every canvas tree now.</summary>
    public void Refresh()
    {
        _refreshedFrame = _world.Time.FrameCount;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsRootCanvas)
                canvas.UpdateRoot(_world.Screen);
            else
                canvas.RectTransform?.Undrive();
        }
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsRootCanvas)
                _layout.Run(_canvases[i].Transform);
    }

    /// <summary>Refreshes unless that was done already in this frame.</summary>
    public void EnsureFresh()
    {
        if (_refreshedFrame != _world.Time.FrameCount)
            Refresh();
    }

    /// <summary>The topmost pointer target under a window point, or none.</summary>
    public Graphic? HitTest(Vector2 screen)
    {
        EnsureFresh();
        SortUnits();
        _tester.Point = screen;
        _tester.Screen = _world.Screen;
        for (var i = _units.Count - 1; i >= 0; i--)
        {
            var canvas = _units[i].Canvas;
            _tester.Hit = null;
            var projection = UiProjection.WorldToScreen(canvas.EventCamera, _world.Screen);
            CanvasWalker.Walk(canvas, projection, _tester);
            if (_tester.Hit is not null)
                return _tester.Hit;
        }
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Orders the canvases that draw themselves as the render system draws them, bottom first.</summary>
    private void SortUnits()
    {
        _units.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.DrawsItself || canvas.RectTransform is null)
                continue;
            var camera = canvas.DrawnByCameras ? canvas.EventCamera : null;
            _units.Add(new DrawUnit(
                canvas,
                camera is null ? float.PositiveInfinity : camera.Depth,
                camera?.ViewDepth(canvas.Transform.Position) ?? 0f));
        }
        _units.Sort(DrawUnit.Compare);
    }

    /// <summary>A canvas that draws itself, with the keys it is sorted by.</summary>
    private readonly record struct DrawUnit(Canvas Canvas, float CameraDepth, float ViewDepth)
    {
        public static readonly Comparison<DrawUnit> Compare = static (a, b) =>
        {
            var c = a.CameraDepth.CompareTo(b.CameraDepth);
            if (c == 0)
                c = a.Canvas.SortingLayer.CompareTo(b.Canvas.SortingLayer);
            if (c == 0)
                c = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            if (c == 0)
                c = b.ViewDepth.CompareTo(a.ViewDepth);
            return c != 0 ? c : a.Canvas.Sequence.CompareTo(b.Canvas.Sequence);
        };
    }
}
