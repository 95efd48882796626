namespace Cobbleton.Game.Gameplay.Orders;

/// <summary>How a seat lays out its order bubble.</summary>
public enum Order : byte
{
    Horizontal = 0,
    VerticalLeft = 1,
    VerticalRight = 2,
}

/// <summary>A bubble kind: layout × 3 + item count − 1; its name is the bubble template's key.</summary>
public enum OrderType : byte
{
    Horizontal1 = 0,
    Horizontal2 = 1,
    Horizontal3 = 2,
    VerticalLeft1 = 3,
    VerticalLeft2 = 4,
    VerticalLeft3 = 5,
    VerticalRight1 = 6,
    VerticalRight2 = 7,
    VerticalRight3 = 8,
}

/// <summary>Which bubble a seat shows for an order.</summary>
public static class OrderTypes
{
    /// <summary>One to three items take the seat's layout; any other count falls back to a one-icon horizontal bubble.</summary>
    public static OrderType For(Order layout, int items) =>
        items is >= 1 and <= 3 ? (OrderType)((int)layout * 3 + items - 1) : OrderType.Horizontal1;
}
