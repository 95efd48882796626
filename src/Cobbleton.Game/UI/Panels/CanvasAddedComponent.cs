using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;

namespace Cobbleton.Game.UI.Panels;

/// <summary>A canvas added on demand to lift an object above its parent canvas, by its own sorting order.</summary>
public sealed class CanvasAddedComponent : BaseAddedComponent<Canvas>
{
    private readonly int _defaultLayerIndex;

    public CanvasAddedComponent(GameObject target, int defaultLayerIndex)
        : base(target) => _defaultLayerIndex = defaultLayerIndex;

    /// <summary>Adds the canvas when missing; it sorts by itself, at the default order.</summary>
    public override void AddComponent()
    {
        base.AddComponent();
        if (Component is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = _defaultLayerIndex;
        }
    }

    /// <summary>Raises (or, with a negative <paramref name="index"/>, lowers) the canvas's order, adding the canvas first when missing.</summary>
    public void ChangeOrderInLayer(int index)
    {
        if (!IsComponentExist())
            AddComponent();
        if (Component is not { } canvas)
            return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder += index;
    }

    public void DisableOverrideSorting()
    {
        if (Component is { } canvas)
            canvas.OverrideSorting = false;
    }

    public int GetOrderInLayer() => Component?.SortingOrder ?? 0;
}
