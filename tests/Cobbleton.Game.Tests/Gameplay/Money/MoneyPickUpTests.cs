/*
 * Follows money on the belt from its laying out to its collection by a tap or a timer. Each test
 * seeds BeltWorld with clients, board items or stored containers before calling Start, because the
 * belt is laid out from that data. It then steps the host and compares the player's money with the
 * state of the container. xUnit makes a new instance for each case, so no world is shared.
 */
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Conveyor;

namespace Cobbleton.Game.Tests.Gameplay.Money;

public sealed class MoneyPickUpTests : IDisposable
{
    private readonly BeltWorld _world = new();

    public void Dispose() => _world.Dispose();

    private PlayerData Player => _world.Board.Player;

    [Fact]
    public void The_first_delivery_pays_at_the_tutorial_root_stops_the_belt_until_tapped_and_the_tap_starts_it()
    {
        _world.Seat(0, (3, 5));
        _world.Board.StoreBoard((0, 3));
        _world.Start();
        var item = _world.Food(0);

        item.Controller!.DoubleClick();
        _world.Board.Host.RunUntil(() => _world.MoneyAtRoot is not null);

        var money = _world.MoneyAtRoot!;
        Assert.Equal(5, money.Controller!.DollarsCount);
        Assert.True(money.IsHandActive);
        Assert.True(Player.isDrinkGeneratorProductGot);
        Assert.True(_world.Board.Player.GetClients(LocationType.Cluckery)[0].ordersData![0].finished);
        Assert.False(item.GameObject.ActiveSelf);
        Assert.Empty(_world.Stored);
        Assert.All(_world.Belt!.containers, c => Assert.Equal(0f, c.speed));

        _world.Board.Await(money.Controller.OnMouseDown());

        Assert.Equal(5, _world.Money);
        Assert.True(Player.isDrinkGeneratorMoneyGot);
        Assert.All(_world.Belt.containers, c => Assert.Equal(3f, c.speed));
        Assert.Null(_world.MoneyAtRoot);
    }

    [Fact]
    public void A_restart_before_the_tutorial_money_is_tapped_lays_it_out_at_the_tutorial_price_and_leaves_the_next_order_alone()
    {
        // Only the product flag is set: the first test shows the same state between the delivery
        // and the tap, before isDrinkGeneratorMoneyGot turns true.
        Player.isDrinkGeneratorProductGot = true;
        // The 7 here differs from the 5 expected below, so the test fails if the money takes its
        // amount from this order.
        var next = _world.Seat(0, (2, 7));

        _world.Start();
        _world.Board.Host.RunUntil(() => _world.MoneyAtRoot is not null);

        Assert.Equal(5, _world.MoneyAtRoot!.Controller!.DollarsCount);
        Assert.False(next.ordersData![0].finished);
        Assert.Equal(ClientStatus.Waiting, next.clientStatus);
    }

    [Theory]
    [InlineData(false)] // a second tap
    [InlineData(true)]  // a tap after the pick-up collected itself
    public void A_pick_up_pays_once_and_empties_its_container(bool waitForTimer)
    {
        _world.Board.FinishTutorial();
        var config = _world.Board.Container.Resolve<LocationsConfig>().Data!;
        config.isWithSecondsToDestroy = true;
        config.secondsToDestroyDollarsPanel = 3;
        _world.Stored[4] = new ConveyorData { conveyorStatus = ConveyorStatus.Dollars, dollarsCount = 9 };
        var money = _world.Start().containers[4].DollarsOrderPanel!;

        if (waitForTimer)
        {
            // With a limit of 3 seconds, nothing is paid at 2.5 and all 9 dollars are in by 3.5.
            _world.Board.Host.RunSeconds(2.5);
            Assert.Equal(0, _world.Money);
            _world.Board.Host.RunSeconds(1);
            Assert.Equal(9, _world.Money);
        }
        else
            _world.Board.Await(money.Controller!.OnMouseDown());
        // In both cases this tap meets a pick-up that has already been collected, so the total
        // must stay 9 and not become 18. The 4 seconds that follow outlast the 3-second timer,
        // which would expose a late payment after a tap.
        _world.Board.Await(money.Controller!.OnMouseDown());
        _world.Board.Host.RunSeconds(4);

        Assert.Equal(9, _world.Money);
        Assert.Equal(ConveyorStatus.Empty, _world.Stored[4].conveyorStatus);
        Assert.Null(_world.Belt!.containers[4].DollarsOrderPanel);
        Assert.False(money.GameObject.ActiveSelf);
    }
}
