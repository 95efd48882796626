using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.UI.Layout;

/// <summary>
/// Lays out one canvas tree: every controller sets widths, parents before children, then every controller sets
/// heights, so that a height may depend on a width (wrapped text) but never the other way round.
/// </summary>
internal sealed class LayoutPass
{
    private static int _nextId;

    // Each world runs on one thread; worlds on other threads (parallel tests) have passes of their own.
    [ThreadStatic]
    private static int _currentId;

    private readonly List<ILayoutController> _controllers = new();

    /// <summary>Non-zero while a pass runs; layout groups keep the sizes they computed for the current value.</summary>
    public static int CurrentId => _currentId;

    public void Run(Transform root)
    {
        _controllers.Clear();
        Collect(root);
        if (_controllers.Count == 0)
            return;
        try
        {
            for (var axis = 0; axis < 2; axis++)
            {
                _currentId = Interlocked.Increment(ref _nextId);
                foreach (var controller in _controllers)
                    controller.SetLayout(axis);
            }
        }
        finally
        {
            _currentId = 0;
        }
    }

    private void Collect(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        // An object sizes itself before it arranges its children.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter { Enabled: true, IsDestroyed: false } fitter)
                _controllers.Add(fitter);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController controller and not ContentSizeFitter && components[i].Enabled && !components[i].IsDestroyed)
                _controllers.Add(controller);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i]);
    }
}
