using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.UI.Layout;

/// <summary>
/// Lays out one canvas tree: every controller sets widths, parents before children, then every controller sets
/// heights, so that a height may depend on a width (wrapped text) but never the other way round.
/// </summary>
internal sealed class LayoutPass
{
    private static int _nextId;
    private readonly List<ILayoutController> _controllers = new();

    /// <summary>Non-zero while a pass runs; layout groups keep the sizes they computed for the current value.</summary>
    public static int CurrentId { get; private set; }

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
                CurrentId = ++_nextId;
                foreach (var controller in _controllers)
                    controller.SetLayout(axis);
            }
        }
        finally
        {
            CurrentId = 0;
        }
    }

    private void Collect(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        // An object sizes itself before it arranges its children.
        foreach (var c in go.Components)
            if (c is ContentSizeFitter { Enabled: true, IsDestroyed: false } fitter)
                _controllers.Add(fitter);
        foreach (var c in go.Components)
            if (c is ILayoutController controller and not ContentSizeFitter && c.Enabled && !c.IsDestroyed)
                _controllers.Add(controller);
        foreach (var child in t.Children)
            Collect(child);
    }
}
