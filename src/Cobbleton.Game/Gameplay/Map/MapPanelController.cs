using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>The mall map's logic: laid out active in the scene, hidden as soon as it is attached.</summary>
public sealed class MapPanelController : PanelController<MapPanel>
{
    public override void OnSetPanel()
    {
        base.OnSetPanel();
        Disable();
    }
}
