using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Locations;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Map;

/// <summary>Shows a building's closed look or its open one, by the stored status of its place.</summary>
public sealed class LocationStatusLook : Component
{
    public LocationType locationType;
    public GameObject? closedLook;
    public GameObject? openLook;

    private LocationsManager? _locationsManager;
    private Dollars? _dollars;

    /// <summary>Shows the look of the status stored now.</summary>
    public void Refresh()
    {
        if (_locationsManager is null)
            return;
        var isClosed = _locationsManager.GetLocationStorageData(locationType).locationStatus == LocationStatus.Closed;
        closedLook?.SetActive(isClosed);
        openLook?.SetActive(!isClosed);
    }

    protected override void Awake()
    {
        _locationsManager = MainApp.Resolve<LocationsManager>();
        _dollars = MainApp.Resolve<Dollars>();
        // A pour opens the place in the same step that takes the money, so the money's change is the moment to look.
        _dollars.ValueUpdateEvnt.AddListener(OnDollarsChanged);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => _dollars?.ValueUpdateEvnt.RemoveListener(OnDollarsChanged);

    private void OnDollarsChanged(int dollars) => Refresh();
}
