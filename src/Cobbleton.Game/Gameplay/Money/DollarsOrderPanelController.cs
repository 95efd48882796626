/*
 * Runs a pick-up from its price to its return to the pool. SetPrice starts a round: it either
 * starts a timer or, before the player's first money, shows the hand and stops the belt until a
 * tap. Tap and timer both go through Collect, which pays at once, then wait for the flight and
 * call Release. The collected flag keeps the two paths from paying twice, and the token source
 * lets a tap or a new price end the timer.
 */
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Device;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;
using Container = Cobbleton.Engine.Container;

namespace Cobbleton.Game.Gameplay.Money;

/// <summary>
/// One pick-up's logic: its price, its collection by a tap or by its timer, and the tutorial's first money that
/// stops the belt until tapped. A pick-up pays once per price set, however many taps or timers follow.
/// </summary>
public sealed class DollarsOrderPanelController : PanelController<DollarsOrderPanel>, IEventListener<EventOnClick>
{
    private readonly MergeManager _mergeManager;
    private readonly LocationsConfig _locationsConfig;
    private readonly ClientsManager _clientsManager;
    private readonly IStorageDataService _storage;
    private readonly PlayerDataStorageDataField _player;
    private readonly GameConveyorPanelController _conveyor;
    private readonly Dollars _dollars;
    private int _dollarsCount;
    /// <summary>
    /// Set by Collect and cleared only by SetPrice, so a reused pick-up can't pay again until it
    /// has a new price.
    /// </summary>
    private bool _collected;
    private CancellationTokenSource? _cancellationTokenSource;

    public DollarsOrderPanelController(MergeManager mergeManager, LocationsConfig locationsConfig, ClientsManager clientsManager, IStorageDataService storage, PlayerDataStorageDataField player, GameConveyorPanelController conveyor, Dollars dollars)
    {
        _mergeManager = mergeManager;
        _locationsConfig = locationsConfig;
        _clientsManager = clientsManager;
        _storage = storage;
        _player = player;
        _conveyor = conveyor;
        _dollars = dollars;
        EventSystem.Subscribe(this);
    }

    public int DollarsCount => _dollarsCount;

    private PlayerData Player => _player.Value;

    public void SetPrice(int amount)
    {
        _dollarsCount = amount;
        _collected = false;
        // The object is reused, so a timer left from the previous price would otherwise collect
        // the new one too early.
        _cancellationTokenSource?.Cancel();
        if (Player.isDrinkGeneratorMoneyGot)
        {
            _cancellationTokenSource = new CancellationTokenSource();
            DestroyDollarsPanelAutomatic(_cancellationTokenSource.Token).Forget("Money timer");
            return;
        }
        _panel?.SetHandActive(true);
        _conveyor.Stop();
    }

    public void OnEvent(EventOnClick evnt)
    {
        // The click event carries whichever object was clicked, so each controller answers only
        // for its own panel.
        if (_panel is { IsDestroyed: false } panel && evnt.clickedObject == panel.GameObject)
            OnMouseDown().Forget("Money tap");
    }

    public async Task OnMouseDown()
    {
        // Once collected, whichever path collected it returns it: a tap during the timer's flight must not cancel
        // the timer, which would leave the container holding a pick-up that nobody returns.
        if (_collected)
            return;
        // Ends a timer that is still waiting, which leaves this tap as the one path that pays and
        // releases.
        _cancellationTokenSource?.Cancel();
        if (_panel is not { } panel || !Collect())
            return;
        await panel.PlayFlyingAnimation();
        Release(panel);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        EventSystem.Unsubscribe(this);
    }

    private async Task DestroyDollarsPanelAutomatic(CancellationToken token)
    {
        var config = _locationsConfig.Data;
        // With no config, or with the option off, there is no timed collection and the pick-up
        // waits for a tap.
        if (token.IsCancellationRequested || config is not { isWithSecondsToDestroy: true })
            return;
        await TaskUtils.WaitForSeconds(config.secondsToDestroyDollarsPanel, token);
        // The token is checked again because a tap or a new price may have come during the wait.
        if (token.IsCancellationRequested || _panel is not { } panel || !Collect())
            return;
        await panel.PlayFlyingAnimation();
        // The flight takes several frames. If a new price was set meanwhile, the pick-up is
        // already in a new round and must not go back to the pool.
        if (!token.IsCancellationRequested)
            Release(panel);
    }

    /// <summary>Adds the money and empties the container record; false when this pick-up has paid already.</summary>
    private bool Collect()
    {
        // A pick-up in the pool is inactive, so it can't pay even if its controller is still
        // called.
        if (_collected || _panel is not { } panel || !panel.GameObject.ActiveSelf)
            return false;
        _collected = true;
        // The first money ever taken starts the belt again and lifts the block on other products.
        // The flag changes before the save below, so the save includes it.
        if (!Player.isDrinkGeneratorMoneyGot)
        {
            Player.isDrinkGeneratorMoneyGot = true;
            _conveyor.Play();
            _clientsManager.BlockOtherProducts(false);
        }
        panel.SetHandActive(false);
        _storage.Save(_player);
        Vibration.Vibrate();
        _dollars.Value += _dollarsCount;
        // The product record goes at payment, while the container keeps its link to the panel
        // until Release, after the flight.
        if (Container(panel) is { } container)
            _mergeManager.RemoveProductFromConveyor(container.id);
        return true;
    }

    private void Release(DollarsOrderPanel panel)
    {
        // Has to come before ReturnPanel, which moves the panel to another parent, after which the
        // container could no longer be found. The comparison keeps a link that already points to a
        // different pick-up.
        if (Container(panel) is { } container && container.DollarsOrderPanel == panel)
            container.DollarsOrderPanel = null;
        _mergeManager.DollarsPanelsPool.ReturnPanel(panel);
    }

    /// <summary>
    /// Looks only at the direct parent, and gives null where that has no ContainerMovement.
    /// </summary>
    private static ContainerMovement? Container(DollarsOrderPanel panel) => panel.Transform.Parent?.GameObject.GetComponent<ContainerMovement>();

    /// <summary>Makes a pick-up's controller.</summary>
    public sealed class Factory : Container.Factory<DollarsOrderPanelController>;
}
