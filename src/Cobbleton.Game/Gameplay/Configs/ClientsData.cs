using Cobbleton.Game.Core.Configs;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Configs;

/// <summary>How big an order is: one, two or three items.</summary>
public enum ProductComplexity : byte
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}

/// <summary>The clients' balancing: energy period, waiting, order sizes with their odds, seat prices, orderable products.</summary>
public sealed class ClientsData
{
    public int energyRestoreSeconds;
    public int waitingDelay;
    public ProductComplexity[]? complexity;
    public int[]? addSeatsCost;
    public float[]? probabilitiesComplexityPercent;
    public OrderData[]? products;
}

/// <summary>Holds the clients' balancing, filled by the remote configuration under "ClientsConfig".</summary>
public sealed class ClientsDataConfig : ConfigWithData<ClientsData>;
