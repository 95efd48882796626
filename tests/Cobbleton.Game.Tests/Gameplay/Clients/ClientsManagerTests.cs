/*
 * Follows clients through their life: seated with an order, waiting, served, leaving, and followed
 * by the next one. The manager works on the player data and seat count held in this class's
 * fields, so a test can set up a situation by writing a status or order directly and then watch
 * the manager's events. Init comes before the other calls, since it fills the client list and
 * settles the seat count. Delays pass only as the headless host runs frames.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Clients;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Gameplay.Clients;

public sealed class ClientsManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayerDataStorageDataField _player = new();
    private readonly CountingStorage _storage = new();
    private readonly SeatsStorageData _seats = new();
    private readonly ClientsManager _clients;

    public ClientsManagerTests()
    {
        _host.World.MakeCurrent();
        // A single complexity leaves nothing to chance but the product, and the products are the
        // two that the tests name, 3 and 7.
        var config = new ClientsDataConfig
        {
            Data = new ClientsData
            {
                waitingDelay = 5,
                complexity = new[] { ProductComplexity.Easy },
                probabilitiesComplexityPercent = new[] { 1f },
                products = new[] { new OrderData { productId = 3, price = 4 }, new OrderData { productId = 7, price = 9 } },
            },
        };
        _clients = new ClientsManager(_storage, config, _player, _seats);
    }

    private PlayerData Player => _player.Value;

    /// <summary>
    /// Indexes by position, which equals the client id because the list is filled in id order; it
    /// is valid only once the list has been filled.
    /// </summary>
    private ClientData Client(int id) => Player.GetClients(LocationType.Cluckery)[id];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_game_seats_client_0_at_once_with_the_tutorial_order_and_then_finds_no_free_seat()
    {
        var initialized = 0;
        _clients.ClientsInitialized += () => initialized++;
        _clients.Init();
        Assert.Equal(Enumerable.Range(0, 10), Player.GetClients(LocationType.Cluckery).Select(c => c.clientId));
        Assert.Equal(new[] { 0 }, Player.GetClients(LocationType.Cluckery).Where(c => c.isBought).Select(c => c.clientId));
        Assert.Equal(1, initialized);

        var generated = new List<int>();
        // Subscribed before the first call, so the list at the end covers both calls.
        _clients.OnNewClientGenerated += c => generated.Add(c.clientId);
        var first = _clients.GenerateNewClient();
        // Completed without a single frame run: the first client does not wait for the delay.
        Assert.True(first.IsCompleted);
        Assert.Equal(ClientStatus.Coming, Client(0).clientStatus);
        Assert.Equal(3, Assert.Single(Client(0).ordersData!).productId);
        Assert.True(Player.isFirstClientGenerated);
        Assert.True(_clients.IsProductIsReady(3));
        Assert.False(_clients.IsProductIsReady(7));

        // Set by hand in place of the client's arrival. The only bought seat stays taken, so the
        // second call has nowhere to put a client.
        Client(0).clientStatus = ClientStatus.Waiting;
        var second = _clients.GenerateNewClient();
        // The second call needs frames to finish, and then ends without announcing anyone.
        Assert.False(second.IsCompleted);
        _host.RunUntil(() => second.IsCompleted);
        Assert.Equal(new[] { 0 }, generated);
    }

    [Fact]
    public void An_order_of_two_equal_items_needs_two_deliveries_and_the_closed_client_calls_the_next_one()
    {
        _clients.Init();
        Player.isDrinkGeneratorMerged = Player.isDrinkGeneratorProductGot = true;
        Player.isGeneratorDrinkFirstPartMerged = Player.isGeneratorDrinkSecondPartMerged = Player.isGeneratorDrinkThird1PartMerged = true;
        Client(0).clientStatus = ClientStatus.Waiting;
        // The same product twice at different prices: each delivery must close just one entry, and
        // the price given at the end is the sum, 9 + 2 = 11.
        Client(0).ordersData = new[] { new OrderData { productId = 7, price = 9 }, new OrderData { productId = 7, price = 2 } };
        var delivered = new List<(int, int)>();
        var exits = 0;
        _clients.OnGetOrder += (client, product) => delivered.Add((client, product));
        _clients.OnCustomerExit += _ => exits++;

        Assert.True(_clients.IsClientHasOrder(0, 7, out _));
        // Product 3 is not in the order, so it is refused and, as the delivered list below shows,
        // raises no event.
        Assert.False(_clients.GiveOrderToClient(0, 3, out _));
        // False here means that the order is still open, not that the item was refused; only the
        // delivery that completes the order returns true.
        Assert.False(_clients.GiveOrderToClient(0, 7, out _));
        Assert.True(_clients.GiveOrderToClient(0, 7, out var price));
        Assert.Equal(11, price);
        Assert.Equal(new[] { (0, 7), (0, 7) }, delivered);
        Assert.Equal(ClientStatus.Exiting, Client(0).clientStatus);
        Assert.Equal(1, exits);

        // The client is already Exiting, so closing again finishes at once and must not raise a
        // second exit.
        var again = _clients.CloseOrder(Client(0));
        Assert.True(again.IsCompleted);
        Assert.Equal(1, exits);

        // The exit shown, the seat is free again: the call made 0.7 s after closing brings a drawn order after the waiting delay.
        Client(0).clientStatus = ClientStatus.Sleep;
        // The last 0.1 s is slack, so that the check does not fall on the very frame where the
        // delay ends.
        _host.RunSeconds(0.7 + 5 + 0.1);
        Assert.Equal(ClientStatus.Coming, Client(0).clientStatus);
        Assert.Single(Client(0).ordersData!);
    }

    [Fact]
    public void Clients_under_way_are_announced_again_from_the_last_to_the_first_and_a_leaving_one_has_left()
    {
        _clients.Init();
        var clients = Player.GetClients(LocationType.Cluckery);
        // One client in each state that a save can catch under way; the others stay as Init left
        // them.
        clients[2].clientStatus = ClientStatus.Waiting;
        clients[5].clientStatus = ClientStatus.Exiting;
        clients[7].clientStatus = ClientStatus.Coming;
        var announced = new List<int>();
        // A second manager over the same player data and seat count acts as the game started
        // again. An empty config will do, as no new order is drawn.
        var restarted = new ClientsManager(_storage, new ClientsDataConfig(), _player, _seats);
        // Must come before Init, which raises the announcements while it runs.
        restarted.OnNewClientGenerated += c => announced.Add(c.clientId);
        restarted.Init();
        Assert.Equal(new[] { 7, 2 }, announced);
        // Client 5 was on its way out, so it is not announced and its seat is put back to Sleep.
        Assert.Equal(ClientStatus.Sleep, clients[5].clientStatus);
    }

    /// <summary>Bought seats as the document has them ("" for a document without seats yet), and the stored count.</summary>
    [Theory]
    [InlineData("", 4, 1)]
    [InlineData("0,1,2,3,4", 1, 5)]
    [InlineData("0,1,3", 3, 4)]
    [InlineData("1", 1, 2)]
    [InlineData("0,1,2", 3, 3)]
    public void After_a_damaged_save_the_seat_count_and_the_bought_seats_agree(string bought, int count, int agreed)
    {
        // For "" the list stays empty, and Init has to create the clients itself.
        if (bought.Length > 0)
            for (var id = 0; id < ClientsManager.ClientsCount; id++)
                Player.GetClients(LocationType.Cluckery).Add(new ClientData { clientId = id, isBought = bought.Split(',').Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture)) });
        _seats.Value = count;
        var countAtInit = 0;
        // Reads the count inside the event, which proves that it is already settled when listeners
        // hear of it.
        _clients.ClientsInitialized += () => countAtInit = _seats.Value;

        _clients.Init();

        Assert.Equal(agreed, countAtInit);
        // With stored seats, the agreed number in these cases is the highest bought id plus one,
        // and gaps below it become bought: 0, 1, 3 with count 3 gives 4 seats, 0 to 3. Without
        // stored seats only seat 0 is bought, whatever the count says.
        Assert.Equal(Enumerable.Range(0, agreed), Player.GetClients(LocationType.Cluckery).Where(c => c.isBought).Select(c => c.clientId));
        // Only the last case already agrees and stays silent; each of the others logs one warning.
        Assert.Equal(count == agreed && bought.Length > 0 ? 0 : 1, _host.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("seat count", StringComparison.Ordinal)));
    }
}
