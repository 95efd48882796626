using Cobbleton.Engine.Physics;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Seats;

/// <summary>A belt container entering the seat hands its food to the seat's waiting client.</summary>
public sealed partial class ChairPanelController
{
    public async Task OnContainerEnter(Collider2D other)
    {
        if (!other.GameObject.CompareTag(ContainerMovement.ContainerTag))
            return;
        var container = other.GameObject.GetComponent<ContainerMovement>() ?? other.Transform.Parent?.GameObject.GetComponent<ContainerMovement>();
        // An item whose riding mark is already cleared was handed over at its first contact and only waits for its puff.
        if (container?.FoodPanel is not { IsOnConveyor: true } item)
            return;
        var product = item.ProductId;
        if (!_clientsManager.IsClientHasOrder(_seatId, product, out var client) || client?.clientStatus != ClientStatus.Waiting)
            return;
        var finished = _clientsManager.GiveOrderToClient(_seatId, product, out var price);
        item.SetOnConveyor(false);
        _mergeManager.RemoveProductFromConveyor(container.id);
        if (finished)
            _mergeManager.SetDollarsPanelOnConveyor(container.id, price);
        await item.SetPuffParticlesActive(true);
        _mergeManager.ReturnPanel(item);
        if (container.FoodPanel == item)
            container.FoodPanel = null;
        if (finished)
            container.DollarsOrderPanel = await _mergeManager.DollarsPanelsPool.GetProductPanelAsync(price, container.Transform);
    }
}
