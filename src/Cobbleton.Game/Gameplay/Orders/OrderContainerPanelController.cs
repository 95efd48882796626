/*
 * Drives one seat's client from arrival to exit in answer to the clients manager's events and to
 * the panel being enabled or disabled. OnCustomerCame fills _characterPanel and _orderPanel from
 * the pools, OnGetOrder ticks icons in that bubble, and Exit gives both views back. _isLoading
 * spans the arrival, and Exit waits on it. Disabling cancels the exit's token; an exit cut short
 * parks its views in the two ToReturn fields, which the next OnEnable hands back to the pools.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using Container = Cobbleton.Engine.Container;

namespace Cobbleton.Game.Gameplay.Orders;

/// <summary>
/// One seat's client on screen: the arrival seats a character and shows the bubble, deliveries tick it, and the
/// exit takes both away. An exit waits for a running arrival, and an arrival never brings back a client that has
/// already been sent away, so a seat always ends asleep and free for the next client.
/// </summary>
public sealed partial class OrderContainerPanelController : PanelController<OrderContainerPanel>
{
    public const float ExitDelay = 0.2f;
    public static readonly Vector3 HolderPosition = new(0f, 0f, 0.015f);
    public static readonly Vector3 SeatedPosition = new(-4.75f, 4.13f, -2f);

    private readonly int _seatId;
    private readonly IStorageDataService _storage;
    private readonly PlayerDataStorageDataField _player;
    private readonly MergeManager _mergeManager;
    private readonly ClientsManager _clientsManager;
    private OrderPanel? _orderPanel;
    private CharacterPanel? _characterPanel;
    private OrderPanel? _orderPanelToReturn;
    private CharacterPanel? _characterPanelToReturn;
    private CancellationTokenSource? _hideCancellationToken;
    private bool _isLoading;
    /// <summary>
    /// Set once OnEnable has started an arrival itself; later arrivals come only through
    /// OnNewClient.
    /// </summary>
    private bool _isInitialized;

    public OrderContainerPanelController(int seatId, IStorageDataService storage, PlayerDataStorageDataField player, MergeManager mergeManager, ClientsManager clientsManager)
    {
        _seatId = seatId;
        _storage = storage;
        _player = player;
        _mergeManager = mergeManager;
        _clientsManager = clientsManager;
        // Subscribed until OnDestroy rather than per enabling, so a disabled seat still hears its
        // client.
        clientsManager.OnNewClientGenerated += OnNewClient;
        clientsManager.OnCustomerExit += OnCustomerExit;
        clientsManager.OnGetOrder += OnGetOrder;
    }

    public OrderPanel? ShownOrder => _orderPanel;

    public CharacterPanel? SeatedCharacter => _characterPanel;

    public bool IsLoading => _isLoading;

    private PlayerData Player => _player.Value;

    public override void OnEnable()
    {
        base.OnEnable();
        if (_orderPanelToReturn is { } bubble)
            _mergeManager.OrderPanelsPool.ReturnPanel(bubble);
        if (_characterPanelToReturn is { } model)
            _mergeManager.CharacterPool.ReturnPanel(model);
        _orderPanelToReturn = null;
        _characterPanelToReturn = null;
        if (_panel is not { } panel || !Player.GetClientData(Player.currentLocation, _seatId, out var client) || client is null)
            return;
        if (client.clientStatus == ClientStatus.Exiting)
            _mergeManager.SetClientStatus(client, ClientStatus.Sleep);
        if (client.clientStatus is not (ClientStatus.Coming or ClientStatus.Waiting))
            return;
        // A character already on the seat is posed there directly, in place of the walk and the
        // chair clip.
        if (_characterPanel is not null)
        {
            panel.MovingAnimation.LocalPosition = SeatedPosition;
            panel.CharacterContainer.LocalPosition = HolderPosition;
            panel.SetTriggerMoveToUp();
            return;
        }
        if (!_isInitialized)
        {
            // The flag is used up only when a client is really there, so an enabling with an empty
            // seat leaves a later one free to start the arrival.
            _isInitialized = true;
            OnCustomerCame(client).Forget("Client arrival");
        }
    }

    public override void OnDisable()
    {
        base.OnDisable();
        _hideCancellationToken?.Cancel();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        _clientsManager.OnNewClientGenerated -= OnNewClient;
        _clientsManager.OnCustomerExit -= OnCustomerExit;
        _clientsManager.OnGetOrder -= OnGetOrder;
    }

    /// <summary>
    /// Clients of other seats, and calls during a running arrival, are dropped inside
    /// OnCustomerCame.
    /// </summary>
    private void OnNewClient(ClientData client) => OnCustomerCame(client).Forget("Client arrival");

    private void OnGetOrder(int clientId, int productId)
    {
        // A delivery to a disabled seat, or before the bubble is out, plays no tick; InitPanels
        // takes the finished state from the order data when a bubble is filled.
        if (clientId == _seatId && _panel is { IsActiveAndEnabled: true } && _orderPanel is { } bubble)
            bubble.SetReadyProduct(productId);
    }

    private void OnCustomerExit(ClientData client)
    {
        if (client.clientId != _seatId)
            return;
        // Only one exit per seat may go on: a previous one still running finds its token cancelled
        // and ends through CutShort.
        _hideCancellationToken?.Cancel();
        _hideCancellationToken = new CancellationTokenSource();
        Exit(client, _hideCancellationToken.Token).Forget("Client exit");
    }

    /// <summary>Makes a presenter's controller with its seat id.</summary>
    public sealed class Factory : Container.Factory<int, OrderContainerPanelController>;
}
