using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Clients;

/// <summary>
/// The seat clients of the current food place: who comes, what they order, how a delivered item is booked and
/// when a finished client leaves. All of it lives in the stored document; the manager keeps no copy.
/// </summary>
public sealed partial class ClientsManager(IStorageDataService storage, ClientsDataConfig clientsConfig, PlayerDataStorageDataField playerField, SeatsStorageData seats) : IGameCoreManager
{
    public const int ClientsCount = 10;
    public const float NextClientDelay = 0.7f;

    public event Action<ClientData>? OnNewClientGenerated;

    /// <summary>Raised by the order bubbles once a client sits and shows its order.</summary>
    public Action<ClientData>? OnNewClientReady;

    public event Action<ClientData>? OnCustomerExit;

    public event Action<int, int>? OnGetOrder;

    public event Action? ClientsInitialized;

    private PlayerData Player => playerField.Value;

    private ClientsData Config => clientsConfig.Data ?? throw new InvalidOperationException("The clients configuration is not loaded.");

    private List<ClientData> Clients => Player.GetClients(Player.currentLocation);

    public void Init()
    {
        var clients = Clients;
        if (clients.Count == 0)
        {
            for (var id = 0; id < ClientsCount; id++)
                clients.Add(new ClientData { clientId = id, isBought = id == 0, clientStatus = ClientStatus.Sleep });
            Save();
        }
        else
        {
            // A client that was leaving when the game last ended has left; the others are shown again.
            foreach (var client in clients)
                if (client.clientStatus == ClientStatus.Exiting)
                    client.clientStatus = ClientStatus.Sleep;
            Save();
            for (var i = clients.Count - 1; i >= 0; i--)
                if (clients[i].clientStatus != ClientStatus.Sleep)
                    OnNewClientGenerated?.Invoke(clients[i]);
        }
        AgreeSeats(clients);
        ClientsInitialized?.Invoke();
    }

    /// <summary>
    /// The seat count and the bought seats are one fact stored twice, and a damaged or hand-written save can part
    /// them; a purchase would then open a seat that is open already. The document's seats decide, since they are
    /// what the player sees, and seats below the highest bought one count as bought: they are bought in order.
    /// </summary>
    private void AgreeSeats(List<ClientData> clients)
    {
        var owned = Math.Max(1, clients.FindLastIndex(c => c.isBought) + 1);
        var gaps = clients.Take(owned).Count(c => !c.isBought);
        if (gaps == 0 && seats.Value == owned)
            return;
        Log.Warning($"[Storage] The stored seat count was {seats.Value.ToString(CultureInfo.InvariantCulture)} while the seats show {owned.ToString(CultureInfo.InvariantCulture)} bought{(gaps > 0 ? $" ({gaps.ToString(CultureInfo.InvariantCulture)} of them not marked)" : "")}; both now say {owned.ToString(CultureInfo.InvariantCulture)}.");
        foreach (var client in clients.Take(owned))
            client.isBought = true;
        Save();
        seats.Value = owned;
    }

    public void GenerateNewClients() => GenerateNewClient().Forget("New client");

    public async Task GenerateNewClient()
    {
        if (Player.isFirstClientGenerated)
            await TaskUtils.WaitForSeconds(Config.waitingDelay);
        // A seat still being left is free in a moment: the call waits for it rather than being lost.
        ClientData? client;
        while (!Player.GetFreeClient(Player.currentLocation, out client) || client is null)
        {
            if (!Clients.Any(c => c.isBought && c.clientStatus == ClientStatus.Exiting))
                return;
            await TaskUtils.NextFrame();
        }
        // The draw, the status change and the save happen without a wait, so two calls never take one client.
        if (!Generate(client))
            GiveOrder(client, Config.GetOrders());
    }

    public bool IsProductIsReady(int productId) =>
        Player.GetActiveClients(Player.currentLocation).Any(c => HasUnfinished(c, productId));

    public bool IsClientHasOrder(int clientId, int productId, out ClientData? clientData)
    {
        if (!Player.GetClientData(Player.currentLocation, clientId, out clientData) || clientData?.ordersData is null)
            return false;
        return HasUnfinished(clientData, productId);
    }

    /// <summary>Books one delivered item; true, with the order's total, when that completes the order.</summary>
    public bool GiveOrderToClient(int clientId, int productId, out int price)
    {
        price = 0;
        if (!Player.GetClientData(Player.currentLocation, clientId, out var client) || client is null)
            return false;
        var orders = client.ordersData ?? Array.Empty<OrderData>();
        var item = orders.FirstOrDefault(o => o.productId == productId && !o.finished);
        if (item is not null)
        {
            item.finished = true;
            OnGetOrder?.Invoke(clientId, productId);
        }
        if (orders.All(o => o.finished))
        {
            price = orders.Sum(o => o.price);
            CloseOrder(client).Forget("Close order");
            return true;
        }
        Save();
        return false;
    }

    public async Task CloseOrder(ClientData clientData)
    {
        if (clientData.clientStatus is ClientStatus.Sleep or ClientStatus.Exiting)
            return;
        clientData.clientStatus = ClientStatus.Exiting;
        Save();
        OnCustomerExit?.Invoke(clientData);
        await TaskUtils.WaitForSeconds(NextClientDelay);
        GenerateNewClient().Forget("New client");
    }

    /// <summary>The tutorial's client: while the first chain is not done every client orders one item of product 3.</summary>
    public bool Generate(ClientData freeClient)
    {
        var player = Player;
        int guided;
        if (!player.isGeneratorDrinkFirstPartMerged || !player.isGeneratorDrinkSecondPartMerged)
            guided = TutorialProducts.FirstPart;
        else if (!player.isGeneratorDrinkThird1PartMerged)
            guided = TutorialProducts.ThirdPart;
        else if (player.isDrinkGeneratorMerged)
        {
            if (player.isDrinkGeneratorProductGot)
                return false;
            guided = TutorialProducts.Drink;
        }
        else
            guided = TutorialProducts.Generator;
        GiveOrder(freeClient, Config.GetTutorial1Order());
        OnTutorialOrder(guided);
        return true;
    }

    partial void OnTutorialOrder(int guidedProduct);

    private void GiveOrder(ClientData client, OrderData[] orders)
    {
        client.clientStatus = ClientStatus.Coming;
        client.ordersData = orders;
        Player.isFirstClientGenerated = true;
        Save();
        OnNewClientGenerated?.Invoke(client);
    }

    private static bool HasUnfinished(ClientData client, int productId) =>
        client.ordersData?.Any(o => o.productId == productId && !o.finished) ?? false;

    private void Save() => storage.Save(playerField);
}
