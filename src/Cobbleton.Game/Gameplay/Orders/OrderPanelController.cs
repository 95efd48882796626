using Cobbleton.Game.UI.Panels;
using Container = Cobbleton.Engine.Container;

namespace Cobbleton.Game.Gameplay.Orders;

/// <summary>An order bubble's controller; the bubble needs no logic beyond the panel framework's.</summary>
public sealed class OrderPanelController : PanelController<OrderPanel>
{
    /// <summary>Makes a bubble's controller.</summary>
    public sealed class Factory : Container.Factory<OrderPanelController>;
}
