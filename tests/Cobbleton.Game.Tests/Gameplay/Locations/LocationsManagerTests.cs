/*
 * Tests the prices, the notice and the payment steps of locations against a small config with one
 * free place and one that is paid for. The constructor swaps in that config before it resolves the
 * manager. The tests then change the stored amount, the money or the config itself and ask the
 * manager or a location entry for the outcome.
 */
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Locations;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Energy;

namespace Cobbleton.Game.Tests.Gameplay.Locations;

public sealed class LocationsManagerTests : IDisposable
{
    private readonly ResourceWorld _world = new(startDollars: 50);
    private readonly LocationsManager _manager;

    public LocationsManagerTests()
    {
        _world.Container.Resolve<LocationsConfig>().Data!.locations = new List<LocationData>
        {
            new() { locationType = LocationType.Cluckery, fullPrice = 0 },
            new() { locationType = LocationType.Brewhaven, fullPrice = 1000.7f, partPrices = new[] { 100, 200, 300 } },
        };
        _manager = _world.Container.Resolve<LocationsManager>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_price_is_what_is_still_missing_truncated_and_a_place_without_an_entry_is_named()
    {
        // 1000.7 less the 400 already paid is 600.7, and the fraction is cut off, not rounded up.
        _manager.GetLocationStorageData(LocationType.Brewhaven).moneySpend = 400;
        Assert.Equal(600, _manager.GetLocationPrice(LocationType.Brewhaven));
        Assert.Equal(LocationStatus.Closed, _world.Player.GetLocationData(LocationType.Brewhaven).locationStatus);

        // Entry 1 is Brewhaven. The plain lookup answers null for a missing entry, while the price
        // has no sensible answer and throws with the name of the place.
        _world.Container.Resolve<LocationsConfig>().Data!.locations!.RemoveAt(1);
        Assert.Null(_manager.GetConfigLocationDat(LocationType.Brewhaven));
        var error = Assert.Throws<InvalidOperationException>(() => _manager.GetLocationPrice(LocationType.Brewhaven));
        Assert.Contains("Brewhaven", error.Message);
    }

    [Fact]
    public void Every_change_of_money_is_announced_and_the_notice_holds_while_there_is_money()
    {
        var announced = 0;
        _manager.OnNewLocationReadyToUnlock += () => announced++;
        Assert.True(_manager.IsNotificationReadyToUnlock());

        _world.Dollars.Value = 80;
        _world.Dollars.Value = 0;
        // Two assignments give two announcements, and the second is a fall to 0. The event only
        // says that the money changed, so a listener must still ask whether the notice applies.
        Assert.Equal(2, announced);
        Assert.False(_manager.IsNotificationReadyToUnlock());
    }

    [Theory]
    [InlineData(6f, 0, 2)]
    [InlineData(6f, 3, 32)]
    [InlineData(6f, 5.9, 256)]
    [InlineData(6f, 6, 512)]
    [InlineData(6f, 60, 512)]
    [InlineData(0f, 1, 512)]
    public void The_payment_step_climbs_the_ladder_with_the_paying_time(float ladderSeconds, double payingSeconds, int step)
    {
        // The step doubles from 2 up to 512 as time passes: half of the 6 seconds gives 32, and
        // from 6 seconds on it stays at 512. A ladder of 0 seconds gives the top step at once.
        var location = new LocationData { maxDecrementCountValues = ladderSeconds };
        Assert.Equal(step, location.GetPaymentStep(payingSeconds));
    }

    [Fact]
    public void The_part_helpers_sum_what_is_left_and_know_when_all_is_bought()
    {
        var location = _manager.GetConfigLocationDat(LocationType.Brewhaven)!;
        // The index names the last part bought: after part 0 the rest is 200 + 300 = 500, and -1
        // means none yet, so all 600 is left.
        Assert.Equal(500, location.GetFullPriceCount(0));
        Assert.Equal(600, location.GetFullPriceCount(-1));
        Assert.Equal(200, location.GetPartPrice(1));
        // Takes a count and not an index: 2 is the index of the last part but only two of the
        // three bought.
        Assert.False(location.IsAllPartsBought(2));
        Assert.True(location.IsAllPartsBought(3));
    }
}
