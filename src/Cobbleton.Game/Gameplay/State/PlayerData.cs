using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Gameplay.State;

/// <summary>
/// The gameplay document stored under "player": per food place its money, status, conveyor, clients and board;
/// the current and next place, the energy clock and the one-way tutorial flags. Callers change it in place and
/// save the field; nothing here saves.
/// </summary>
public sealed class PlayerData
{
    /// <summary>The board a new game starts with: four drink-machine parts and four grill parts.</summary>
    private static readonly (int CellId, int FoodId)[] DefaultBoard = { (5, 8), (8, 6), (7, 8), (13, 6), (17, 8), (19, 8), (25, 6), (27, 6) };

    public Dictionary<LocationType, CafeData>? locations;
    public LocationType currentLocation;
    public LocationType nextLocation;
    public DateTime startRestoreTime;
    public DateTime energyFinishTime;
    public bool isTimerEnergyActive;
    public bool isFirstLocationTutorialShowed;
    public bool isSecondLocationTutorialShowed;
    public bool isFirstClientTutorialShowed;
    public bool isFirstClientGenerated;
    public bool isGeneratorDrinkFirstPartMerged;
    public bool isGeneratorDrinkSecondPartMerged;
    public bool isGeneratorDrinkThird1PartMerged;
    public bool isDrinkGeneratorMerged;
    public bool isDrinkGeneratorUsed;
    public bool isDrinkGeneratorProductGot;
    public bool isDrinkGeneratorMoneyGot;
    public bool isHomeButtonTutorShowed;

    /// <summary>The place's record, made on first use; the first use of any place also sets up the map.</summary>
    public CafeData GetLocationData(LocationType locationType)
    {
        if (locations is null)
        {
            currentLocation = LocationType.Cluckery;
            nextLocation = LocationType.Brewhaven;
            locations = new Dictionary<LocationType, CafeData>();
        }
        if (locations.TryGetValue(locationType, out var cafe))
            return cafe;
        cafe = new CafeData { locationStatus = locationType == LocationType.Cluckery ? LocationStatus.Open : LocationStatus.Closed };
        locations[locationType] = cafe;
        return cafe;
    }

    /// <summary>The board's records; a board never stored gets the default board.</summary>
    public List<FoodStorageData> GetProducts(LocationType locationType)
    {
        var cafe = GetLocationData(locationType);
        return cafe._productDatas ??= DefaultBoard.Select(d => new FoodStorageData { mergedItemType = MergedItemType.Food, cellId = d.CellId, foodId = d.FoodId }).ToList();
    }

    public void AddStorageData(LocationType locationType, FoodStorageData foodStorageData) => GetProducts(locationType).Add(foodStorageData);

    public void RemoveStorageData(LocationType locationType, FoodStorageData foodStorageData)
    {
        var products = GetProducts(locationType);
        var index = products.FindIndex(p => ReferenceEquals(p, foodStorageData));
        if (index >= 0)
            products.RemoveAt(index);
    }

    public FoodStorageData? GetFoodPanel(LocationType locationType, int cellId) => GetProducts(locationType).FirstOrDefault(p => p.cellId == cellId);

    public Dictionary<int, ConveyorData> GetOnConveyorProducts(LocationType locationType) => GetLocationData(locationType).onConveyorProducts;

    /// <summary>False when the place has no clients; an id that no client has is an error.</summary>
    public bool GetClientData(LocationType locationType, int clientId, out ClientData? clientData)
    {
        var clients = GetLocationData(locationType).clients;
        if (clients.Count == 0)
        {
            clientData = null;
            return false;
        }
        clientData = clients.First(c => c.clientId == clientId);
        return true;
    }

    public List<ClientData> GetClients(LocationType locationType) => GetLocationData(locationType).clients;

    /// <summary>A new list of the bought clients that are coming or waiting.</summary>
    public List<ClientData> GetActiveClients(LocationType locationType) =>
        GetLocationData(locationType).clients.Where(c => c.isBought && c.clientStatus is ClientStatus.Coming or ClientStatus.Waiting).ToList();

    /// <summary>A uniformly random bought, sleeping client.</summary>
    public bool GetFreeClient(LocationType locationType, out ClientData? clientData)
    {
        var free = GetLocationData(locationType).clients.Where(c => c.isBought && c.clientStatus == ClientStatus.Sleep).ToList();
        if (free.Count == 0)
        {
            clientData = null;
            return false;
        }
        clientData = free[World.Current.Random.Range(0, free.Count)];
        return true;
    }
}
