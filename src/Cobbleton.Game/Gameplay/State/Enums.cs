namespace Cobbleton.Game.Gameplay.State;

/// <summary>The food places of the mall.</summary>
public enum LocationType : byte
{
    Cluckery = 0,
    Brewhaven = 1,
}

/// <summary>Whether a food place is paid for.</summary>
public enum LocationStatus : byte
{
    Closed = 0,
    Open = 1,
    Finished = 2,
}

/// <summary>What a conveyor container carries.</summary>
public enum ConveyorStatus : byte
{
    Empty = 0,
    Dollars = 1,
    Food = 2,
}

/// <summary>Where a seat client is in its visit.</summary>
public enum ClientStatus : byte
{
    Sleep = 0,
    Coming = 1,
    Waiting = 2,
    Exiting = 3,
}

/// <summary>Whether a board item is food or a generator.</summary>
public enum MergedItemType : byte
{
    Food = 0,
    FoodGenerator = 1,
}
