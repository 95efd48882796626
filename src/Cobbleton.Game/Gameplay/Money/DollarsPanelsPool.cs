/*
 * Lends out money pick-ups and takes them back, loading a new one when no spare is left. Spares
 * wait, hidden, under one parking object shared by all pools of this type.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Items;

namespace Cobbleton.Game.Gameplay.Money;

/// <summary>Spare money pick-ups, reused first in, first out; the price is set before the pick-up is placed.</summary>
public sealed class DollarsPanelsPool
{
    public const string Key = "DollarsPanel";

    private static readonly ParkingObject s_parking = new();
    private readonly List<DollarsOrderPanel> _free = new();

    public int FreeCount => _free.Count;

    public async Task<DollarsOrderPanel> GetProductPanelAsync(int amount, Transform parent)
    {
        var panel = await PoolItems.TakeOrLoad<DollarsOrderPanel>(_free, Key);
        panel.Rent();
        panel.SetPrice(amount);
        panel.SetParent(parent);
        return panel;
    }

    public void ReturnPanel(DollarsOrderPanel panel)
    {
        // A second return is ignored; listed twice, the same pick-up would be lent to two places
        // at once.
        if (_free.Contains(panel))
            return;
        panel.SetParent(s_parking.Transform);
        panel.Return();
        _free.Add(panel);
    }
}
