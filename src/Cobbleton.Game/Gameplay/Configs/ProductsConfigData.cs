using Cobbleton.Game.Core.Configs;
using Cobbleton.Game.Core.Helpers;
using Cobbleton.Game.Gameplay.State;
using Newtonsoft.Json;

namespace Cobbleton.Game.Gameplay.Configs;

/// <summary>The merge chains: what each product merges into, which are generators, and what generators make.</summary>
public sealed class ProductsConfigData
{
    public int conveyorSpeed;
    public List<FoodGeneratorData>? _foodGenerators;
    public List<ProductData>? products;

    /// <summary>The product's entry, or an empty one.</summary>
    public ProductData GetProductData(int productId) => products?.FirstOrDefault(p => p.productId == productId) ?? new ProductData();

    /// <summary>The generator's entry, or an empty one.</summary>
    public FoodGeneratorData GetFoodGeneratorData(int foodGeneratorId) =>
        _foodGenerators?.FirstOrDefault(g => g.foodGeneratorId == foodGeneratorId) ?? new FoodGeneratorData();
}

/// <summary>One product of a chain.</summary>
public sealed class ProductData
{
    public MergedItemType mergedItemType;
    public bool productForFoodGenerator;
    public int productId;
    public int nextStateProductId;
    public bool finishedState;

    /// <summary>A board record handed to a view together with its product; never part of the configuration text.</summary>
    [JsonIgnore]
    public FoodStorageData? FoodStorageData;
}

/// <summary>One generator: its two cooldown lengths, its stock and what it produces with which odds.</summary>
public sealed class FoodGeneratorData
{
    public int foodGeneratorId;
    public int nSecondsToRestart;
    public int mSecondsToRestart;
    public int fullProductsAmount;
    public int[]? generatorProducts;
    public float[]? probabilities;

    [JsonIgnore]
    public FoodStorageData? FoodStorageData { get; set; }

    /// <summary>One product drawn by the weights.</summary>
    public int GetFood() => CSharpExtensions.GetRandomNumber(generatorProducts ?? Array.Empty<int>(), probabilities ?? Array.Empty<float>());
}

/// <summary>Holds the merge chains, filled by the remote configuration under "ProductsConfig".</summary>
public sealed class ProductsConfig : ConfigWithData<ProductsConfigData>;
