/*
 * Drives the chairs around the belt: which seats show, how a seat is bought, and what happens when
 * a container reaches a client. A test first stores its clients, belt contents and board, then
 * starts the belt, and only then builds the chairs, because each stage takes up what the earlier
 * one left. The tests call the chair controllers directly instead of waiting for collisions, and
 * check both the stored belt data and the visible container.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Conveyor;

namespace Cobbleton.Game.Tests.Gameplay.Seats;

public sealed class SeatsTests : IDisposable
{
    private readonly BeltWorld _world = new();
    private readonly ChairPanel[] _seats = new ChairPanel[10];

    public SeatsTests()
    {
        // The costs are set before the chairs or the panel are built. With one seat owned the next
        // one costs 10, and the one after that 20.
        _world.Board.Container.Resolve<ClientsDataConfig>().Data!.addSeatsCost = new[] { 0, 10, 20, 30, 40, 50, 60, 70, 80, 90 };
    }

    public void Dispose() => _world.Dispose();

    private Dollars Dollars => _world.Board.Container.Resolve<Dollars>();

    private ClientData Client(int id) => _world.Board.Player.GetClients(LocationType.Cluckery)[id];

    /// <summary>Ten seats far from the belt, so only the tests' own calls deliver.</summary>
    private void BuildSeats()
    {
        for (var id = 0; id < _seats.Length; id++)
        {
            // The object stays inactive until its id and child objects are assigned, so the panel
            // doesn't wake up half filled.
            var seat = GameObject.CreateInactive($"Seat{id}");
            // The seats stand 3 units apart, from x = 100 to x = 127.
            seat.Transform.Position = new Vector3(100f + id * 3f, 100f, 0f);
            seat.AddComponent<BoxCollider2D>().IsTrigger = true;
            var plus = new GameObject("Plus", seat.Transform);
            var panel = seat.AddComponent<ChairPanel>();
            panel.customerId = id;
            panel.plusButtonRoot = plus;
            panel.interactableRoot = new GameObject("Interactable", plus.Transform);
            panel.notInteractableRoot = new GameObject("NotInteractable", plus.Transform);
            panel.handAnimation = GameObject.CreateInactive("Hand", seat.Transform);
            seat.SetActive(true);
            _seats[id] = panel;
        }
        // One frame lets the panels start up. Checking the errors here makes a broken set-up fail
        // at once and not as a puzzling result later.
        _world.Board.Host.RunFrame();
        Assert.Empty(_world.Board.Host.Errors);
    }

    /// <summary>
    /// Follows the same order as the seats: the buttons and the hand are assigned while the root is
    /// inactive, then it is activated and given one frame to start.
    /// </summary>
    private PanelAddSeats BuildBuyPanel()
    {
        var root = GameObject.CreateInactive("PanelAddSeats");
        var panel = root.AddComponent<PanelAddSeats>();
        panel.buySeatButton = new GameObject("Buy", root.Transform).AddComponent<Button>();
        panel.closeButton = new GameObject("Close", root.Transform).AddComponent<Button>();
        panel.handObject = GameObject.CreateInactive("Hand", root.Transform);
        root.SetActive(true);
        _world.Board.Host.RunFrame();
        return panel;
    }

    [Fact]
    public void With_one_seat_owned_only_seat_0_and_the_plus_entry_on_seat_9_show_and_buying_opens_seat_1_in_the_frame_of_the_payment()
    {
        _world.Board.FinishTutorial();
        _world.Start();
        // Exactly the price of the second seat, so the purchase must succeed and leave 0.
        Dollars.Value = 10;
        BuildSeats();
        var buyPanel = BuildBuyPanel();

        Assert.Equal(new[] { 0, 9 }, _seats.Where(s => s.GameObject.ActiveSelf).Select(s => s.customerId));
        Assert.True(_seats[9].IsPlusButtonShown);
        Assert.True(_seats[9].IsChairButtonInteractable);

        _seats[9].Controller!.OnChairClick();
        _world.Board.Host.RunFrame();
        Assert.True(buyPanel.GameObject.ActiveSelf);
        Assert.True(buyPanel.buySeatButton!.Interactable);
        // Read after opening the panel, so only a save made by the purchase can raise the count.
        var saves = _world.Board.Storage.Saves;
        // No frame runs between this call and the checks below, so the seat, the money and the
        // chair's display must all have changed by the time it returns.
        buyPanel.Controller!.Buy();

        // Seat, payment and the bought mark are all changed before the frame ends, so they are written together.
        Assert.Equal(2, _world.Board.Container.Resolve<SeatsStorageData>().Value);
        Assert.Equal(0, Dollars.Value);
        Assert.True(Client(1).isBought);
        Assert.True(_world.Board.Storage.Saves > saves);
        Assert.True(_seats[1].GameObject.ActiveSelf);
        // With 0 dollars left the next seat can't be paid for, so the plus entry goes dead.
        Assert.False(_seats[9].IsChairButtonInteractable);
        // Unlike the purchase itself, closing the panel is given a few frames.
        _world.Board.Host.RunFrames(3);
        Assert.False(buyPanel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(5, false, true)]  // money short: buy is dead, so close must work
    [InlineData(10, true, false)] // money enough: the tutorial wants the buy
    public void The_tutorial_opening_never_leaves_both_buttons_dead(int money, bool buy, bool close)
    {
        _world.Board.FinishTutorial();
        // Puts back the one flag that makes this opening part of the tutorial, after
        // `FinishTutorial` has finished the rest. The flag must be set again by the end, even when
        // the money is short.
        _world.Board.Player.isFirstClientTutorialShowed = false;
        _world.Start();
        Dollars.Value = money;
        BuildSeats();
        var buyPanel = BuildBuyPanel();

        _seats[9].Controller!.OnChairClick();
        _world.Board.Host.RunFrame();

        Assert.Equal(buy, buyPanel.buySeatButton!.Interactable);
        Assert.Equal(close, buyPanel.closeButton!.Interactable);
        Assert.True(_world.Board.Player.isFirstClientTutorialShowed);
    }

    /// <summary>
    /// Slot 0 is stored before `Start`, because the belt makes its containers from the stored data;
    /// the returned container is the one for that slot. Callers must have set up their clients
    /// already, since the seats are built here too.
    /// </summary>
    private ContainerMovement Riding(int productId)
    {
        _world.Stored[0] = new ConveyorData { conveyorStatus = ConveyorStatus.Food, productId = productId };
        var container = _world.Start().containers[0];
        BuildSeats();
        return container;
    }

    [Fact]
    public void A_delivery_that_finishes_the_order_turns_the_container_into_a_pick_up_and_is_made_once_during_its_puff()
    {
        _world.Board.FinishTutorial();
        // The pair is a product and its price: product 2 for 7 dollars, which is the amount the
        // container must carry afterwards.
        _world.Seat(0, (2, 7));
        var container = Riding(2);
        var collider = container.BoxCollider2D!;
        var chair = _seats[0].Controller!;

        // Both calls are made before either is awaited, so the second arrives while the first is
        // still running. It must add nothing: the amount stays 7 and doesn't become 14.
        var first = chair.OnContainerEnter(collider);
        var second = chair.OnContainerEnter(collider);
        _world.Board.Await(first);
        _world.Board.Await(second);

        Assert.Equal(ConveyorStatus.Dollars, _world.Stored[0].conveyorStatus);
        Assert.Equal(7, _world.Stored[0].dollarsCount);
        Assert.Null(container.FoodPanel);
        Assert.Equal(7, container.DollarsOrderPanel!.Controller!.DollarsCount);
    }

    [Fact]
    public void Two_deliveries_of_a_twice_ordered_product_tick_one_item_each_and_the_first_leaves_its_container_empty()
    {
        _world.Board.FinishTutorial();
        var client = _world.Seat(0, (2, 7), (2, 7));
        var container = Riding(2);

        var delivery = _seats[0].Controller!.OnContainerEnter(container.BoxCollider2D!);
        // A second item of product 2 is still open, so a repeated entry could tick it. The result
        // must be true, false, which shows that one container serves one item.
        _seats[0].Controller!.OnContainerEnter(container.BoxCollider2D!);
        _world.Board.Await(delivery);

        Assert.Equal(new[] { true, false }, client.ordersData!.Select(o => o.finished));
        // The order still lacks an item, so the container is left empty and not turned into a
        // pick-up.
        Assert.Equal(ConveyorStatus.Empty, _world.Stored[0].conveyorStatus);
        Assert.True(container.IsEmpty);
    }

    [Theory]
    [InlineData(1, ClientStatus.Waiting)] // ordered something else
    [InlineData(2, ClientStatus.Coming)]  // not seated yet
    public void A_container_passing_a_client_who_does_not_wait_for_its_food_rides_on_unchanged(int product, ClientStatus status)
    {
        _world.Board.FinishTutorial();
        // The status is changed before `Riding` builds the seats, so the chair starts with a
        // client in this state.
        _world.Seat(0, (2, 7)).clientStatus = status;
        var container = Riding(product);
        var item = container.FoodPanel;

        _world.Board.Await(_seats[0].Controller!.OnContainerEnter(container.BoxCollider2D!));

        // Compares the object itself, so swapping the item for an equal one would fail too.
        Assert.Same(item, container.FoodPanel);
        Assert.Equal(ConveyorStatus.Food, _world.Stored[0].conveyorStatus);
    }

    [Fact]
    public void A_seat_that_takes_an_item_still_flying_ends_the_flight_and_the_item_is_not_moved_again()
    {
        _world.Board.FinishTutorial();
        _world.Seat(0, (2, 7));
        _world.Board.StoreBoard((0, 2));
        _world.Start();
        BuildSeats();
        var item = _world.Food(0);

        // The double click assigns the item to a container at once, which is how the container can
        // be found while the item is still on its way. No frame runs before the seat takes it.
        item.Controller!.DoubleClick();
        var container = _world.Belt!.containers.Single(c => c.FoodPanel == item);
        _world.Board.Await(_seats[0].Controller!.OnContainerEnter(container.BoxCollider2D!));
        // The position is noted once the item is back in the pool. A flight that was still running
        // would move it during the next 30 frames.
        var parked = item.Transform.Position;
        _world.Board.Host.RunFrames(30);

        Assert.Same(ProductPanelsPool.PoolContainer, item.Transform.Parent);
        Assert.Equal(parked, item.Transform.Position);
        // That one item completed the order, so the container now carries the money.
        Assert.NotNull(container.DollarsOrderPanel);
    }
}
