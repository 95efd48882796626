using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Cameras;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Locations;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>
/// One building's logic: a tap on the current place enters the level, a press on the next place pours money into
/// it, and hint hands lead through the two map tutorials. The current place can always be entered while no pour
/// is possible, so no tutorial state can lock the map.
/// </summary>
public sealed partial class LocationInteractablePanelController(
    LocationType locationType,
    IStorageDataService storageDataService,
    LocationsManager locationsManager,
    Dollars dollars,
    PlayerDataStorageDataField playerData,
    IStatesService statesService,
    CamerasContainerController camerasContainerController
) : PanelController<LocationInteractablePanel>, IEventListener<EventSecondsUpdate>
{
    private static bool _isInitialized;
    private static bool _isInputBlocked;

    private sbyte _currentInactivityTime;
    private bool _isUpgrading;
    private float _currentTime;
    private bool _isLocationMoving;

    public LocationType LocationType => locationType;

    public bool IsUpgrading => _isUpgrading;

    /// <summary>Set by the first entry into the level of a run.</summary>
    public static bool IsInitialized => _isInitialized;

    private PlayerData Player => playerData.Value;

    private bool IsCurrent => locationType == Player.currentLocation;

    private bool IsNext => locationType == Player.nextLocation;

    /// <summary>Money can go into the next place now: it is configured, closed, and the player has some.</summary>
    private bool CanPour =>
        dollars.Value > 0
        && locationsManager.GetConfigLocationDat(Player.nextLocation) is not null
        && locationsManager.GetLocationStorageData(Player.nextLocation).locationStatus == LocationStatus.Closed;

    /// <summary>The map leads to the next place: the player has been in the level this run and can pour now.</summary>
    private bool IsPourDue => Player.isFirstLocationTutorialShowed && Player.isHomeButtonTutorShowed && _isInitialized && CanPour;

    /// <summary>The pour tutorial waits on the next place and a pour is possible.</summary>
    private bool IsPourTutorialDue => !Player.isSecondLocationTutorialShowed && IsPourDue;

    public override void OnEnable()
    {
        base.OnEnable();
        _isLocationMoving = false;
        dollars.ValueUpdateEvnt.AddListener(OnDollarsValueChanged);
        camerasContainerController.OnCameraStartMoving += OnCameraStartMoving;
        var location = locationsManager.GetConfigLocationDat(locationType);
        if (location is null)
            return;
        // The first lookup of a place creates the map of places and names the next one; until then the stored
        // next place reads as the first, which would take the current place for the next.
        locationsManager.GetLocationStorageData(locationType);
        if (IsNext)
            EnableNext(location);
        // While a pour is possible the map stays on the next place, and the current place neither takes the
        // camera back nor calls for attention when idle.
        else if (IsCurrent && !IsPourDue)
            EnableCurrent(location);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        EventSystem.Unsubscribe(this);
        dollars.ValueUpdateEvnt.RemoveListener(OnDollarsValueChanged);
        camerasContainerController.OnCameraStartMoving -= OnCameraStartMoving;
    }

    public void OnCameraStartMoving() => _isLocationMoving = true;

    public void OnEvent(EventSecondsUpdate evnt)
    {
        if (IsCurrent && Player.isFirstLocationTutorialShowed && !(!Player.isSecondLocationTutorialShowed && Player.isHomeButtonTutorShowed))
            CountDownInactivity();
    }

    private void EnableNext(LocationData location)
    {
        var cafe = locationsManager.GetLocationStorageData(locationType);
        _panel?.SetHeight(location.fullPrice > 0 ? cafe.moneySpend / location.fullPrice * 100f : 0f);
        if (!Player.isFirstLocationTutorialShowed || cafe.locationStatus != LocationStatus.Closed || dollars.Value <= 0 || !_isInitialized)
            return;
        camerasContainerController.SetMapCameraPosition(location.cameraPosition);
        if (Player.isSecondLocationTutorialShowed || !Player.isHomeButtonTutorShowed)
            return;
        camerasContainerController.BlockInput(true);
        _isInputBlocked = true;
        _panel?.SetHandObjectActive(true);
    }

    private void EnableCurrent(LocationData location)
    {
        camerasContainerController.SetMapCameraPosition(location.cameraPosition);
        if (Player.isFirstLocationTutorialShowed)
        {
            EventSystem.Subscribe(this);
            _currentInactivityTime = locationsManager.GetInactivityOnMapMaxTimeSec();
            return;
        }
        camerasContainerController.BlockInput(true);
        _isInputBlocked = true;
        _panel?.SetHandObjectActive(true);
    }

    private void OnDollarsValueChanged(int count)
    {
        if (IsNext && locationsManager.GetLocationStorageData(locationType).locationStatus == LocationStatus.Closed)
            CountDownInactivity();
    }

    private void CountDownInactivity()
    {
        var before = _currentInactivityTime;
        _currentInactivityTime = unchecked((sbyte)(before - 1));
        if (before != 1)
            return;
        _currentInactivityTime = locationsManager.GetInactivityOnMapMaxTimeSec();
        _panel?.SetHandObjectActive(true);
    }

    /// <summary>Forgets the run's map flags; a new run of the game starts with them clear.</summary>
    internal static void ResetRun() => _isInitialized = _isInputBlocked = false;

    /// <summary>Makes one controller per building, with the building's place.</summary>
    public sealed class Factory : Engine.Container.Factory<LocationType, LocationInteractablePanelController>;
}
