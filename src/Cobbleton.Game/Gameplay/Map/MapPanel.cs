using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>The mall map's root; its controller hides it at once and the visibility switch shows it.</summary>
public sealed class MapPanel : Panel<MapPanelController, MapPanel>;
