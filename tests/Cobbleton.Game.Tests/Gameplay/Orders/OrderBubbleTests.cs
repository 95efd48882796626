/*
 * Plays a seat's order bubble through arrival, delivery and exit in a headless board world. The
 * constructor finishes the tutorial and stores a board for each test. `Ordering` then writes an
 * order into client 0, `Presenter` builds the seat that shows it, and the host advances game time
 * until the awaited work or a condition is done. Both helpers act on the one `_world`, so a test
 * reads the outcome from the client data, the seat's controller and the pools alike.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Orders;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Board;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Tests.Gameplay.Orders;

public sealed class OrderBubbleTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public OrderBubbleTests()
    {
        _world.FinishTutorial();
        _world.StoreBoard();
    }

    public void Dispose() => _world.Dispose();

    private List<ClientData> Clients => _world.Player.GetClients(LocationType.Cluckery);

    private OrderContainerPanel Presenter(Order layout = Order.Horizontal) => _world.SeatPresenter(layout: layout);

    /// <summary>
    /// `Init` has to run before the list is indexed. The client is changed in place, so the
    /// presenter and the client logic see the same object. Each product id becomes one unfinished
    /// item at price 5: passing 2, 2 gives two separate items of product 2.
    /// </summary>
    private ClientData Ordering(ClientStatus status, params int[] products)
    {
        _world.Clients.Init();
        var client = Clients[0];
        client.clientStatus = status;
        client.ordersData = products.Select(p => new OrderData { productId = p, price = 5 }).ToArray();
        return client;
    }

    /// <summary>
    /// Counts of 1 to 3 pick the bubble of the given layout. Counts of 0 and 4 fall outside that
    /// range and give `Horizontal1`, even for the vertical layouts.
    /// </summary>
    [Theory]
    [InlineData(Order.VerticalRight, 1, OrderType.VerticalRight1)]
    [InlineData(Order.VerticalLeft, 3, OrderType.VerticalLeft3)]
    [InlineData(Order.Horizontal, 2, OrderType.Horizontal2)]
    [InlineData(Order.VerticalRight, 0, OrderType.Horizontal1)]
    [InlineData(Order.VerticalLeft, 4, OrderType.Horizontal1)]
    public void A_seat_shows_the_bubble_of_its_layout_for_one_to_three_items(Order layout, int items, OrderType expected) =>
        Assert.Equal(expected, OrderTypes.For(layout, items));

    [Fact]
    public void An_arrival_seats_a_character_shows_the_bubble_and_makes_the_client_wait_and_deliveries_tick_in_order()
    {
        var presenter = Presenter(Order.VerticalRight);
        var client = Ordering(ClientStatus.Coming, 2);
        ClientData? ready = null;
        // Subscribed before the arrival starts, because the event is raised while it runs.
        _world.Clients.OnNewClientReady += c => ready = c;

        _world.Await(presenter.Controller!.OnCustomerCame(client));

        Assert.Equal(OrderType.VerticalRight1, presenter.Controller.ShownOrder!.OrderType);
        // The look is only held to a range here, but the stored `clientViewId` must match it,
        // since a restart seats the client by that number.
        Assert.InRange(presenter.Controller.SeatedCharacter!.Id, 0, 5);
        Assert.Equal(presenter.Controller.SeatedCharacter.Id, client.clientViewId);
        Assert.Equal(ClientStatus.Waiting, client.clientStatus);
        Assert.Same(client, ready);
    }

    [Fact]
    public void Two_deliveries_of_a_twice_ordered_product_tick_the_first_then_the_second_icon_and_other_seats_tick_nothing()
    {
        var presenter = Presenter();
        var client = Ordering(ClientStatus.Coming, 2, 2);
        _world.Await(presenter.Controller!.OnCustomerCame(client));
        var icons = presenter.Controller.ShownOrder!.foodOrderPanels;

        // Client 1 gets product 2 first, which must leave the icons of client 0's seat unticked
        // although the product is the same.
        _world.Clients.GiveOrderToClient(1, 2, out _);
        Assert.Equal(new[] { false, false }, icons.Select(i => i.IsCompleted));
        _world.Clients.GiveOrderToClient(0, 2, out _);
        Assert.Equal(new[] { true, false }, icons.Select(i => i.IsCompleted));
        _world.Clients.GiveOrderToClient(0, 2, out _);
        Assert.Equal(new[] { true, true }, icons.Select(i => i.IsCompleted));
    }

    [Fact]
    public void An_order_finished_during_the_arrival_ends_with_the_seat_asleep_and_the_next_client_called_to_it()
    {
        var presenter = Presenter();
        var client = Ordering(ClientStatus.Coming, 3);
        var pools = _world.Merge;
        var arrival = presenter.Controller!.OnCustomerCame(client);
        // The arrival is started but not awaited, so after 0.3 seconds the delivery lands in the
        // middle of it.
        _world.Host.RunSeconds(0.3);

        // The tutorial hands its drink to client 0 at once, whether or not it sits yet.
        _world.Clients.GiveOrderToClient(0, 3, out _);
        _world.Await(arrival);
        // The arrival still runs to its end after the delivery and must not set the finished
        // client back to `Waiting`.
        Assert.Equal(ClientStatus.Exiting, client.clientStatus);
        _world.Host.RunUntil(() => client.clientStatus is ClientStatus.Coming or ClientStatus.Waiting);

        // Passes both when the seat holds no bubble and when the one it holds is inactive.
        Assert.Null(presenter.Controller.ShownOrder is { } shown && shown.GameObject.ActiveSelf ? shown : null);
        Assert.False(client.ordersData!.All(o => o.finished));
        // The single `Horizontal1` bubble is either free in the pool (1 + 0) or held by the seat
        // (0 + 1). Any other sum means a bubble was lost or made twice.
        Assert.Equal(1, pools.OrderPanelsPool.FreeCount(OrderType.Horizontal1) + (presenter.Controller.ShownOrder is null ? 0 : 1));
    }

    [Fact]
    public void Hiding_the_board_during_an_exit_puts_the_client_to_sleep_at_once_and_the_next_showing_returns_the_views()
    {
        var presenter = Presenter();
        var client = Ordering(ClientStatus.Coming, 2);
        _world.Await(presenter.Controller!.OnCustomerCame(client));
        var model = presenter.Controller.SeatedCharacter!;

        _world.Clients.GiveOrderToClient(0, 2, out _);
        // A tenth of a second gets the exit going without finishing it, so hiding the board
        // interrupts it.
        _world.Host.RunSeconds(0.1);
        presenter.GameObject.SetActive(false);

        Assert.Equal(ClientStatus.Sleep, client.clientStatus);
        Assert.Null(presenter.Controller.SeatedCharacter);
        // The controller has let go of the model, yet the model stays active until the board is
        // shown again. Only then do the model and the bubble go back to their pools.
        Assert.True(model.GameObject.ActiveSelf);
        presenter.GameObject.SetActive(true);
        Assert.False(model.GameObject.ActiveSelf);
        Assert.Equal(1, _world.Merge.CharacterPool.FreeCount(model.Id));
        Assert.Equal(1, _world.Merge.OrderPanelsPool.FreeCount(OrderType.Horizontal1));
    }

    [Theory]
    [InlineData(ClientStatus.Coming)]
    [InlineData(ClientStatus.Waiting)]
    public void A_restart_with_a_client_under_way_seats_it_when_the_presenter_shows(ClientStatus status)
    {
        Ordering(status, 2).clientViewId = 4;
        var presenter = Presenter();

        _world.Host.RunUntil(() => !presenter.Controller!.IsLoading && presenter.Controller.ShownOrder is not null);

        Assert.Equal(ClientStatus.Waiting, Clients[0].clientStatus);
        // Only a waiting client must keep its stored look 4; for a coming one the look is left
        // open.
        if (status == ClientStatus.Waiting)
            Assert.Equal(4, presenter.Controller!.SeatedCharacter!.Id);
    }
}
