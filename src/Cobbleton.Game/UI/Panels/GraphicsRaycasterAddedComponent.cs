using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI;

namespace Cobbleton.Game.UI.Panels;

/// <summary>A canvas's pointer switch, added on demand.</summary>
public sealed class GraphicsRaycasterAddedComponent : BaseAddedComponent<CanvasRaycaster>
{
    public GraphicsRaycasterAddedComponent(GameObject target)
        : base(target) { }
}
