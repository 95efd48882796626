using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Seats;

/// <summary>
/// The buy-a-seat panel's logic. The tutorial opening shows a hint hand on buy; closing stays possible whenever
/// buying is not, so the panel never traps the player, and a tutorial closing frees the board as buying does.
/// </summary>
public sealed class PanelAddSeatsController(Dollars dollars, ClientsDataConfig clientsConfig, SeatsStorageData seats, ClientsManager clientsManager) : PanelController<PanelAddSeats>
{
    private int _currentAddSeatCost;
    private bool _isInputBlocked;
    private bool _isHandActive;
    private bool _handShown;
    private CancellationTokenSource? _hideCancellation;

    public int CurrentAddSeatCost => _currentAddSeatCost;

    /// <summary>The price of the next seat when <paramref name="owned"/> seats are owned.</summary>
    public static int SeatCost(ClientsDataConfig config, int owned) =>
        config.Data?.addSeatsCost is { } costs && owned >= 0 && owned < costs.Length ? costs[owned] : int.MaxValue;

    public override void OnSetPanel()
    {
        base.OnSetPanel();
        Disable();
    }

    public override void OnEnable() => Open().Forget("Open seat panel");

    public void SetHandActive(bool active) => _isHandActive = active;

    public void Buy()
    {
        if (_isInputBlocked)
            return;
        clientsManager.BlockOtherProducts(false);
        _panel?.SetHandActive(false);
        _isInputBlocked = true;
        _hideCancellation?.Cancel();
        // Both changes in one frame: the store writes a frame's changes together, so the seat is never kept unpaid.
        seats.Value += 1;
        dollars.Value -= _currentAddSeatCost;
        Close().Forget("Close seat panel");
    }

    public async Task Close()
    {
        _hideCancellation?.Cancel();
        _hideCancellation = new CancellationTokenSource();
        var token = _hideCancellation.Token;
        if (_handShown)
        {
            _handShown = false;
            clientsManager.BlockOtherProducts(false);
        }
        if (_panel is { } panel)
            await panel.HidePanel(token);
        Disable();
    }

    private async Task Open()
    {
        base.OnEnable();
        var hand = _isHandActive;
        _isHandActive = false;
        _isInputBlocked = false;
        _currentAddSeatCost = SeatCost(clientsConfig, seats.Value);
        var canBuy = dollars.Value >= _currentAddSeatCost;
        _handShown = hand;
        if (_panel is not { } panel)
            return;
        panel.SetBuyInteractable(canBuy);
        panel.SetCloseInteractable(!hand || !canBuy);
        panel.SetPrice(_currentAddSeatCost);
        await panel.ShowPanel();
        if (hand)
            panel.SetHandActive(true);
    }
}
