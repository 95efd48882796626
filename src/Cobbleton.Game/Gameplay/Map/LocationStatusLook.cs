using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Gameplay.Locations;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>
/// Shows a building's closed look or its open one, by the stored status of its place: when the building is shown,
/// and when its opening is celebrated (<see cref="OpeningCelebration"/>), which waits for the last poured money to
/// land, so the shop does not turn open while its price still counts down.
/// </summary>
public sealed class LocationStatusLook : Component
{
    public LocationType locationType;
    public GameObject? closedLook;
    public GameObject? openLook;

    private LocationsManager? _locationsManager;

    /// <summary>Shows the look of the status stored now.</summary>
    public void Refresh()
    {
        if (_locationsManager is null)
            return;
        var isClosed = _locationsManager.GetLocationStorageData(locationType).locationStatus == LocationStatus.Closed;
        closedLook?.SetActive(isClosed);
        openLook?.SetActive(!isClosed);
    }

    protected override void Awake() => _locationsManager = MainApp.Resolve<LocationsManager>();

    protected override void OnEnable() => Refresh();
}
