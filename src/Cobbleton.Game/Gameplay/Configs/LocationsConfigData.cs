using System.Numerics;
using Cobbleton.Game.Core.Configs;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Configs;

/// <summary>The mall's balancing: money pick-ups that collect themselves, the map hint, and every place's price.</summary>
public sealed class LocationsConfigData
{
    public sbyte secondsToDestroyDollarsPanel;
    public bool isWithSecondsToDestroy;
    public sbyte inactivityOnMapMaxTimeSec;
    public List<LocationData>? locations;
}

/// <summary>One food place: where the map camera shows it, its price and the ladder of payment steps.</summary>
public sealed class LocationData
{
    public Vector3 cameraPosition;
    public LocationType locationType;
    public int[]? partPrices;
    public float fullPrice;
    public float maxDecrementCountValues = 6;
    public int[] decrementsOrder = { 2, 4, 8, 16, 32, 64, 128, 256, 512 };
}

/// <summary>Holds the mall's balancing, filled by the remote configuration under "LocationsConfig".</summary>
public sealed class LocationsConfig : ConfigWithData<LocationsConfigData>;
