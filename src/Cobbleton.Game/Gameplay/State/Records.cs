namespace Cobbleton.Game.Gameplay.State;

/// <summary>The state of one food place: money paid in, status, conveyor, seat clients and board.</summary>
public sealed class CafeData
{
    public int moneySpend;
    public LocationStatus locationStatus;
    public Dictionary<int, ConveyorData> onConveyorProducts = new();
    public List<ClientData> clients = new();
    public List<FoodStorageData>? _productDatas;
}

/// <summary>What one conveyor container carries.</summary>
public sealed class ConveyorData
{
    public int dollarsCount;
    public int productId;
    public ConveyorStatus conveyorStatus;
}

/// <summary>One seat client and its order.</summary>
public sealed class ClientData
{
    public int clientId;
    public int clientViewId;
    public OrderData[]? ordersData;
    public ClientStatus clientStatus;
    public bool isBought;
}

/// <summary>One ordered item; orders are always made of copies.</summary>
public sealed class OrderData
{
    public int productId;
    public int price;
    public bool finished;

    public OrderData() { }

    public OrderData(OrderData other)
    {
        productId = other.productId;
        price = other.price;
        finished = other.finished;
    }
}

/// <summary>One item on the board: food or a generator with its stock and cooldown.</summary>
public sealed class FoodStorageData
{
    public MergedItemType mergedItemType;
    public int cellId;
    public int foodId;
    public bool isSelected;
    public int foodCount;
    public bool readyRandom;
    public double seconds;
    public bool isTimerActive;
    public DateTime finishedTime;
}
