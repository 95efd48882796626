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

    /// <summary>The first entry of the place, or none.</summary>
    public LocationData? GetLocation(LocationType locationType) => locations?.FirstOrDefault(l => l.locationType == locationType);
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

    /// <summary>The price of the parts after <paramref name="lastBoughtIndex"/>.</summary>
    public int GetFullPriceCount(int lastBoughtIndex) => partPrices?.Where((_, index) => index > lastBoughtIndex).Sum() ?? 0;

    public int GetPartPrice(int index) => partPrices![index];

    public bool IsAllPartsBought(int index) => index >= (partPrices?.Length ?? 0);

    /// <summary>
    /// The payment step after <paramref name="payingSeconds"/> of continuous paying-in: the ladder climbs evenly and
    /// reaches its last entry after <see cref="maxDecrementCountValues"/> seconds. A ladder time that is not positive
    /// starts on the last entry rather than on an index that is not a number.
    /// </summary>
    public int GetPaymentStep(double payingSeconds)
    {
        var last = decrementsOrder.Length - 1;
        if (maxDecrementCountValues <= 0)
            return decrementsOrder[last];
        var progress = Math.Clamp(payingSeconds, 0, maxDecrementCountValues) / maxDecrementCountValues;
        return decrementsOrder[(int)Math.Floor(progress * last)];
    }
}

/// <summary>Holds the mall's balancing, filled by the remote configuration under "LocationsConfig".</summary>
public sealed class LocationsConfig : ConfigWithData<LocationsConfigData>;
