using System.Numerics;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Orders;

/// <summary>A client's arrival at the seat and its exit.</summary>
public sealed partial class OrderContainerPanelController
{
    public const int Looks = 6;

    public async Task OnCustomerCame(ClientData client)
    {
        if (client.clientId != _seatId || _isLoading || _panel is not { } panel)
            return;
        _isLoading = true;
        try
        {
            var holder = panel.CharacterContainer;
            holder.LocalPosition = HolderPosition;
            if (_characterPanel is null)
            {
                var look = client.clientStatus == ClientStatus.Waiting ? client.clientViewId : panel.GameObject.World.Random.Range(0, Looks);
                client.clientViewId = look;
                _characterPanel = await _mergeManager.CharacterPool.GetProductPanelAsync(look, holder);
            }
            _characterPanel.Transform.LocalRotation = Quaternion.Identity;
            _characterPanel.Transform.LocalPosition = HolderPosition;
            // Pooled models move between seats: each arrival dresses the model for the seat it comes to.
            _characterPanel.GetComponent<CharacterLook>()?.Dress(_seatId, _characterPanel.Id);
            panel.PlayMove();
            await panel.PlayMoveToChair();
            panel.SetTriggerMoveToUp();
            var orders = client.ordersData ?? Array.Empty<OrderData>();
            _orderPanel = await _mergeManager.OrderPanelsPool.GetProductPanelAsync(OrderTypes.For(panel.Order, orders.Length), panel.Transform);
            _orderPanel.InitPanels(orders);
            _orderPanel.PlayShowOrderAnimation();
            // An order finished or a visit cut short meanwhile has sent the client away; that stands.
            if (client.clientStatus is ClientStatus.Coming or ClientStatus.Waiting)
            {
                _mergeManager.SetClientStatus(client, ClientStatus.Waiting);
                _clientsManager.OnNewClientReady?.Invoke(client);
            }
        }
        finally
        {
            _isLoading = false;
        }
    }

    private async Task Exit(ClientData client, CancellationToken token)
    {
        // The exit takes away what the arrival brings, so it lets a running arrival finish first.
        await TaskUtils.WaitWhile(() => _isLoading, token);
        if (!token.IsCancellationRequested)
            await TaskUtils.WaitForSeconds(ExitDelay, token);
        if (!token.IsCancellationRequested && _orderPanel is { } bubble)
            await bubble.PlayHideOrderAnimation(token);
        if (token.IsCancellationRequested)
        {
            CutShort(client);
            return;
        }
        if (_orderPanel is { } shown)
            _mergeManager.OrderPanelsPool.ReturnPanel(shown);
        _orderPanel = null;
        _panel?.SetTriggerSitToDown();
        if (_panel is { } panel)
            await panel.PlayMoveFromChair(token);
        if (token.IsCancellationRequested)
        {
            CutShort(client);
            return;
        }
        if (_characterPanel is { } model)
            _mergeManager.CharacterPool.ReturnPanel(model);
        _characterPanel = null;
        Sleep(client);
    }

    /// <summary>An exit cut short leaves the client asleep and parks the views for the next enabling.</summary>
    private void CutShort(ClientData client)
    {
        Sleep(client);
        _orderPanelToReturn ??= _orderPanel;
        _characterPanelToReturn ??= _characterPanel;
        _orderPanel = null;
        _characterPanel = null;
    }

    private void Sleep(ClientData client)
    {
        // Only the visit that was ended is put to sleep; a client called to the seat meanwhile keeps coming.
        if (client.clientStatus == ClientStatus.Exiting)
            _mergeManager.SetClientStatus(client, ClientStatus.Sleep);
    }
}
