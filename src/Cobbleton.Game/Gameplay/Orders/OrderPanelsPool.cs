/*
 * Hands out order bubbles by kind and keeps returned ones for reuse. A rented bubble is put under
 * the given parent before it is activated; a returned one is deactivated, then moved under the
 * shared parking object.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Items;

namespace Cobbleton.Game.Gameplay.Orders;

/// <summary>Spare order bubbles, one list per kind; a miss instantiates the template named after the kind.</summary>
public sealed class OrderPanelsPool
{
    private static readonly ParkingObject s_parking = new();
    private readonly Dictionary<OrderType, List<OrderPanel>> _free = Enum.GetValues<OrderType>().ToDictionary(t => t, _ => new List<OrderPanel>());

    public int FreeCount(OrderType type) => _free[type].Count;

    public async Task<OrderPanel> GetProductPanelAsync(OrderType type, Transform? parent)
    {
        var panel = await PoolItems.TakeOrLoad<OrderPanel>(_free[type], type.ToString());
        if (parent is not null)
            panel.SetParent(parent);
        panel.Rent();
        return panel;
    }

    public void ReturnPanel(OrderPanel panel)
    {
        panel.Return();
        panel.Transform.SetParent(s_parking.Transform);
        // The list is chosen by the panel's own orderType, so that field must match the template's
        // name.
        var free = _free[panel.OrderType];
        // A bubble returned twice is listed once; otherwise two seats could be given the same one.
        if (!free.Contains(panel))
            free.Add(panel);
    }
}
