using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Locations;

/// <summary>Answers the mall's price and notice questions and announces every change of the player's money.</summary>
public sealed class LocationsManager
{
    private readonly LocationsConfig _locationsConfig;
    private readonly Dollars _dollars;
    private readonly PlayerDataStorageDataField _playerData;

    /// <summary>Hears the money for the whole run.</summary>
    public LocationsManager(LocationsConfig locationsConfig, Dollars dollars, PlayerDataStorageDataField playerData)
    {
        _locationsConfig = locationsConfig;
        _dollars = dollars;
        _playerData = playerData;
        _dollars.ValueUpdateEvnt.AddListener(OnDollarsChanged);
    }

    /// <summary>Raised on every change of the money, a decrease too.</summary>
    public event Action? OnNewLocationReadyToUnlock;

    public LocationType CurrentLocation { get; } = LocationType.Cluckery;

    public void Init() { }

    /// <summary>The place's configuration; none before the configuration arrived or when it lacks the place.</summary>
    public LocationData? GetConfigLocationDat(LocationType locationType) => _locationsConfig.Data?.GetLocation(locationType);

    public CafeData GetLocationStorageData(LocationType locationType) => _playerData.Value.GetLocationData(locationType);

    /// <summary>The dollars still missing before the place opens.</summary>
    public int GetLocationPrice(LocationType locationType)
    {
        var location = GetConfigLocationDat(locationType) ?? throw new InvalidOperationException($"The locations configuration has no entry for {locationType}.");
        return (int)(location.fullPrice - GetLocationStorageData(locationType).moneySpend);
    }

    public bool IsNotificationReadyToUnlock() => _dollars.Value > 0;

    public sbyte GetInactivityOnMapMaxTimeSec() => _locationsConfig.Data?.inactivityOnMapMaxTimeSec ?? 0;

    private void OnDollarsChanged(int dollars) => OnNewLocationReadyToUnlock?.Invoke();
}
