/*
 * Decides when a seat is shown, when it can be bought and what happens once it is. The constructor
 * subscribes to the money, the seat count and the clients' set-up, and OnDestroy undoes this.
 * Money and set-up events go through UpdateMoney, which redraws the seat from the stored client
 * record. A click on the plus entry only opens the buying panel; the raised seat count then comes
 * back through OnSeatsChanged, which marks the seat as bought.
 */
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using Container = Cobbleton.Engine.Container;

namespace Cobbleton.Game.Gameplay.Seats;

/// <summary>
/// One seat's logic: shown once bought (seat 9 also before, with the plus entry), bought in id order, and the
/// deliveries from the belt to the seat's waiting client.
/// </summary>
public sealed partial class ChairPanelController : PanelController<ChairPanel>
{
    public const int PlusSeat = 9;

    private readonly int _seatId;
    private readonly IStorageDataService _storage;
    private readonly PlayerDataStorageDataField _player;
    private readonly ClientsDataConfig _clientsConfig;
    private readonly PanelAddSeatsController _addSeats;
    private readonly SeatsStorageData _seats;
    private readonly Dollars _dollars;
    private readonly ClientsManager _clientsManager;
    private readonly MergeManager _mergeManager;

    public ChairPanelController(int seatId, IStorageDataService storage, PlayerDataStorageDataField player, ClientsDataConfig clientsConfig, PanelAddSeatsController addSeats, SeatsStorageData seats, Dollars dollars, ClientsManager clientsManager, MergeManager mergeManager)
    {
        _seatId = seatId;
        _storage = storage;
        _player = player;
        _clientsConfig = clientsConfig;
        _addSeats = addSeats;
        _seats = seats;
        _dollars = dollars;
        _clientsManager = clientsManager;
        _mergeManager = mergeManager;
        // These events can arrive before a panel is set or after it is destroyed, which is why the
        // handlers check _panel first.
        clientsManager.ClientsInitialized += OnClientsInitialized;
        seats.ValueUpdateEvnt.AddListener(OnSeatsChanged);
        dollars.ValueUpdateEvnt.AddListener(UpdateMoney);
    }

    public int SeatId => _seatId;

    private PlayerData Player => _player.Value;

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateMoney(_dollars.Value);
    }

    /// <summary>The seat's looks for this much money: hint hand, plus entry and whether the seat shows.</summary>
    public void UpdateMoney(int money)
    {
        if (_panel is not { IsDestroyed: false } panel)
            return;
        // The hint hand appears once the first drink money is in, and stops being requested after
        // OnChairClick sets the tutorial flag.
        if (_seatId == PlusSeat && !Player.isFirstClientTutorialShowed && Player.isDrinkGeneratorMoneyGot)
        {
            _storage.Save(_player);
            panel.SetHandActive(true);
        }
        // GetClientData gives false while the place has no clients yet; ClientsInitialized runs
        // this method again when they exist.
        if (!Player.GetClientData(Player.currentLocation, _seatId, out var client) || client is null)
            return;
        UpdatePlusEntry(panel, client, money);
        if (client.isBought || _seatId == PlusSeat)
            Enable();
        else
            Disable();
    }

    public void OnChairClick()
    {
        if (!Player.isDrinkGeneratorMoneyGot || _panel is not { } panel)
            return;
        panel.SetHandActive(false);
        // This must precede the next line, because it reads the flag before it is set, and must
        // precede Enable, because the opening panel takes the hand request and clears it.
        _addSeats.SetHandActive(!Player.isFirstClientTutorialShowed);
        Player.isFirstClientTutorialShowed = true;
        _storage.Save(_player);
        _addSeats.Enable();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _clientsManager.ClientsInitialized -= OnClientsInitialized;
        // The stores and the manager come from outside and would otherwise go on calling a
        // destroyed controller.
        _seats.ValueUpdateEvnt.RemoveListener(OnSeatsChanged);
        _dollars.ValueUpdateEvnt.RemoveListener(UpdateMoney);
    }

    private void OnClientsInitialized() => UpdateMoney(_dollars.Value);

    /// <summary>The purchase of the n-th seat opens seat n − 1; it is written in the frame of the payment.</summary>
    private void OnSeatsChanged(int count)
    {
        // Seat ids start at 0 and the stored count starts at 1, so raising the count from 1 to 2
        // opens seat 1, and a count of 10 opens seat 9.
        if (count - 1 != _seatId || _panel is not { IsDestroyed: false } panel)
            return;
        if (!Player.GetClientData(Player.currentLocation, _seatId, out var client) || client is null || client.isBought)
            return;
        // Marked before the calls below, since UpdatePlusEntry hides seat 9's entry only for a
        // bought client and PlayerData.GetFreeClient offers only bought ones.
        client.isBought = true;
        _storage.Save(_player);
        UpdatePlusEntry(panel, client, _dollars.Value);
        _clientsManager.GenerateNewClients();
        // Seat 9 already shows before its purchase, so it only loses its plus, while other seats
        // have to be enabled here.
        if (_seatId == PlusSeat)
            panel.SetPlusButtonRootActive(false);
        else
            Enable();
        panel.PlayOpenAnimation();
    }

    private void UpdatePlusEntry(ChairPanel panel, ClientData client, int money)
    {
        if (client.isBought || _seatId != PlusSeat)
        {
            panel.SetPlusButtonRootActive(false);
            return;
        }
        panel.SetPlusButtonRootActive(true);
        // The price is that of the next seat in id order, not of seat 9: with 4 owned, it is the
        // cost at index 4. Past the end of the price list SeatCost gives int.MaxValue, which keeps
        // the entry looking unavailable.
        panel.SetChairButtonInteractable(money >= PanelAddSeatsController.SeatCost(_clientsConfig, _seats.Value));
    }

    /// <summary>Makes a seat's controller with its seat id.</summary>
    public sealed class Factory : Container.Factory<int, ChairPanelController>;
}
