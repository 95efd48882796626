using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Locations;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Mvp;

namespace Cobbleton.Game.Gameplay.Level;

/// <summary>
/// Starts and stops the gameplay with the page, lights the home button's notice while there is money for the next
/// place, and points a hand at the button once enough money has been earned after the first client.
/// </summary>
public sealed class LevelPagePresenter : UIPresenterBase<LevelPageModel, LevelPageView, ILevelPageViewShowParams>
{
    public const int HandThreshold = 200;

    private readonly IStatesService _statesService;
    private readonly ICoreMechanic _coreMechanic;
    private readonly IStorageDataService _storageDataService;
    private readonly LocationsManager _locationsManager;
    private readonly PlayerDataStorageDataField _playerData;
    private readonly Dollars _dollars;

    // Home presses that overlap run one after the other, so the states never see two firings at once.
    private Task _homeFiring = Task.CompletedTask;

    /// <summary>Hears the tutorial's input block and the money for the whole run.</summary>
    public LevelPagePresenter(
        LevelPageModel model,
        IStatesService statesService,
        ICoreMechanic coreMechanic,
        IStorageDataService storageDataService,
        LocationsManager locationsManager,
        PlayerDataStorageDataField playerData,
        Dollars dollars
    )
        : base(model)
    {
        _statesService = statesService;
        _coreMechanic = coreMechanic;
        _storageDataService = storageDataService;
        _locationsManager = locationsManager;
        _playerData = playerData;
        _dollars = dollars;
        CobbletonSystem.BlockInput += OnBlockInput;
        _dollars.ValueUpdateEvnt.AddListener(OnDollarsValueChanged);
    }

    public event Action<bool>? SetButtonsInteractable;

    public event Action<bool>? SetNotificationEnabled;

    public event Action<bool>? SetHandObjectEnabled;

    private PlayerData Player => _playerData.Value;

    private bool IsHandDue => Player.isFirstClientTutorialShowed && !Player.isHomeButtonTutorShowed && _dollars.Value >= HandThreshold;

    public override void SubscribeView(LevelPageView view)
    {
        SetButtonsInteractable += view.SetButtonsInteractable;
        SetNotificationEnabled += view.SetNotificationEnabled;
        SetHandObjectEnabled += view.SetHandObjectActive;
        base.SubscribeView(view);
    }

    public override void UnsubscribeView(LevelPageView view)
    {
        SetButtonsInteractable -= view.SetButtonsInteractable;
        SetNotificationEnabled -= view.SetNotificationEnabled;
        SetHandObjectEnabled -= view.SetHandObjectActive;
        base.UnsubscribeView(view);
    }

    public override async Task PreViewShow(LevelPageView view, ILevelPageViewShowParams? viewShowParams)
    {
        await _coreMechanic.Prepare();
        await base.PreViewShow(view, viewShowParams);
    }

    public override void OnViewStateChanged(bool state)
    {
        base.OnViewStateChanged(state);
        if (state)
        {
            SetHandObjectEnabled?.Invoke(IsHandDue);
            SetButtonsInteractable?.Invoke(Player.isFirstClientTutorialShowed);
            _locationsManager.OnNewLocationReadyToUnlock += OnNewLocationReadyToUnlock;
            _coreMechanic.Subscribe();
            SetNotificationEnabled?.Invoke(_locationsManager.IsNotificationReadyToUnlock());
            _coreMechanic.Start();
            return;
        }
        _locationsManager.OnNewLocationReadyToUnlock -= OnNewLocationReadyToUnlock;
        _coreMechanic.Stop();
        _coreMechanic.UnSubscribe();
    }

    /// <summary>Fires "MainPage" and awaits it; a press while an earlier one is still firing waits for it first.</summary>
    public Task OnHomeButtonClick()
    {
        if (IsHandDue)
        {
            Player.isHomeButtonTutorShowed = true;
            _storageDataService.Save(_playerData);
        }
        return _homeFiring = FireAfter(_homeFiring);
    }

    public void OnDollarsValueChanged(int count)
    {
        SetButtonsInteractable?.Invoke(Player.isFirstClientTutorialShowed);
        SetHandObjectEnabled?.Invoke(IsHandDue);
    }

    public void OnNewLocationReadyToUnlock() => SetNotificationEnabled?.Invoke(_dollars.Value > 0);

    public void OnBlockInput(bool isBlocked) => SetButtonsInteractable?.Invoke(!isBlocked);

    private async Task FireAfter(Task previous)
    {
        await previous;
        // A press that waited on one that already left the level has nothing left to do.
        if (_statesService.CurrentState?.Trigger == AppStateTriggers.MainPage)
            return;
        await _statesService.FireAsync(AppStateTriggers.MainPage);
    }
}
