using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Gameplay.Clients;

/// <summary>How the clients' balancing turns into orders: the order size by its odds, then products drawn evenly.</summary>
public static class ClientOrders
{
    public const int TutorialProductId = 3;
    public const int SecondTutorialProductId = 5;

    public static int GetOrderCount(this ClientsData data)
    {
        var complexity = CSharpExtensions.GetRandomNumber(data.complexity ?? Array.Empty<ProductComplexity>(), data.probabilitiesComplexityPercent ?? Array.Empty<float>());
        return complexity switch
        {
            ProductComplexity.Hard => 3,
            ProductComplexity.Medium => 2,
            _ => 1,
        };
    }

    /// <summary>A new order; the same product may come more than once, each item at its configured price.</summary>
    public static OrderData[] GetOrders(this ClientsData data)
    {
        var products = data.products ?? Array.Empty<OrderData>();
        var orders = new OrderData[data.GetOrderCount()];
        for (var i = 0; i < orders.Length; i++)
            orders[i] = new OrderData(products[World.Current.Random.Range(0, products.Length)]);
        return orders;
    }

    public static OrderData[] GetTutorial1Order(this ClientsData data) => new[] { CopyOf(data, TutorialProductId) };

    public static OrderData[] GetTutorial2Order(this ClientsData data) => new[] { CopyOf(data, SecondTutorialProductId) };

    private static OrderData CopyOf(ClientsData data, int productId) =>
        new((data.products ?? Array.Empty<OrderData>()).FirstOrDefault(p => p.productId == productId)
            ?? throw new InvalidOperationException($"The clients configuration has no product {productId}."));
}
