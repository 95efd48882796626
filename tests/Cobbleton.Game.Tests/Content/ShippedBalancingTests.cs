/*
 * Parses the shipped remote config defaults once into a static JObject, from which each test
 * deserialises the sections it needs through Read and checks them against one another. No game
 * runs here: the tests compute on data alone, following merges by product id. Chain walks one
 * product's merges from a start id to their end, and both the tutorial test and the price test
 * rest on it.
 */
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Testing;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Content;

/// <summary>The shipped balancing hangs together: every orderable product can be made for ever, and the first minutes can be played.</summary>
public sealed class ShippedBalancingTests
{
    private static readonly JObject Defaults = JObject.Parse(File.ReadAllText(Path.Combine(ContentLocator.Find(), "texts", "RemoteConfigDefaults.json")));

    /// <summary>
    /// Each call deserialises a fresh object, so tests share only the parsed JObject. A missing
    /// section gives a null token, which the null-forgiving operator does not catch, so the call
    /// throws and the test fails.
    /// </summary>
    private static T Read<T>(string key) => Defaults[key]!.ToObject<T>(JsonSerializer.CreateDefault())!;

    [Fact]
    public void Every_orderable_product_is_made_by_a_generator_or_merged_from_what_one_makes()
    {
        var products = Read<ProductsConfigData>("ProductsConfig");
        var clients = Read<ClientsData>("ClientsConfig");
        var makeable = new HashSet<int>(products._foodGenerators!.SelectMany(g => g.generatorProducts!));
        // Repeats until a whole pass adds nothing, because a product found in one pass may itself
        // merge into another. If a generator makes 1, and 1 merges to 2 and 2 to 3, the first pass
        // adds 2, the second adds 3, and the third adds nothing and ends the loop. Add returns
        // false for an id already known, so even merges that form a ring would end.
        for (var grown = true; grown;)
        {
            grown = false;
            // Iterates over a copy, since adding to a HashSet while enumerating it throws.
            foreach (var id in makeable.ToList())
            {
                var next = products.GetProductData(id);
                if (!next.finishedState && next.nextStateProductId != 0 && makeable.Add(next.nextStateProductId))
                    grown = true;
            }
        }
        foreach (var order in clients.products!)
            Assert.True(makeable.Contains(order.productId), $"product {order.productId} is ordered but nothing makes it");
        foreach (var generator in products._foodGenerators!)
        {
            // Every product a generator makes needs a probability of its own, so the two arrays
            // must be equally long.
            Assert.Equal(generator.generatorProducts!.Length, generator.probabilities!.Length);
            Assert.All(generator.generatorProducts, id => Assert.False(products.GetProductData(id).productForFoodGenerator, $"generator {generator.foodGeneratorId} makes the part {id}"));
            Assert.Equal(MergedItemType.FoodGenerator, products.GetProductData(generator.foodGeneratorId).mergedItemType);
        }
        Assert.InRange(products.conveyorSpeed, 1, 19);
    }

    [Fact]
    public void The_tutorial_chain_and_the_first_seat_add_up()
    {
        var products = Read<ProductsConfigData>("ProductsConfig");
        var clients = Read<ClientsData>("ClientsConfig");
        var config = JsonConvert.DeserializeObject<JObject>(File.ReadAllText(Path.Combine(ContentLocator.Find(), "resources", "Game Config.json")))!;
        // Product 8 merges into 10 and 10 into 21, and 21 is also the id of a food generator. The
        // chain that starts at that generator's first product must then reach product 3, whose
        // price the money check below uses.
        Assert.Equal(10, products.GetProductData(8).nextStateProductId);
        Assert.Equal(21, products.GetProductData(10).nextStateProductId);
        Assert.Contains(3, Chain(products, products.GetFoodGeneratorData(21).generatorProducts![0]));
        Assert.Equal(10, clients.addSeatsCost!.Length);
        var priceOf3 = clients.products!.First(p => p.productId == 3).price;
        // Index 1 is the second seat's cost, so the starting dollars plus a single sale of product
        // 3 must cover it.
        Assert.True((int)config["startDollars"]! + priceOf3 >= clients.addSeatsCost[1], "the first money buys the second seat");
        // Zip with Skip(1) pairs each cost with the one after it: 0, 5, 5 gives (0, 5) and (5, 5),
        // and equal neighbours pass.
        Assert.True(clients.addSeatsCost.Zip(clients.addSeatsCost.Skip(1)).All(p => p.First <= p.Second), "seats never get cheaper");
        Assert.Equal(clients.complexity!.Length, clients.probabilitiesComplexityPercent!.Length);
    }

    [Fact]
    public void Both_food_places_are_configured_and_pick_ups_collect_themselves_in_time()
    {
        var locations = Read<LocationsConfigData>("LocationsConfig");
        // The comparison is by order as well as content, so index 1 below is Brewhaven.
        Assert.Equal(new[] { LocationType.Cluckery, LocationType.Brewhaven }, locations.locations!.Select(l => l.locationType));
        Assert.True(locations.locations![1].fullPrice > 0);
        Assert.InRange(locations.secondsToDestroyDollarsPanel, (sbyte)1, (sbyte)127);
    }

    [Fact]
    public void A_product_has_one_price_and_prices_rise_along_every_chain()
    {
        var products = Read<ProductsConfigData>("ProductsConfig");
        var clients = Read<ClientsData>("ClientsConfig");
        // A product may be listed more than once, which makes it come more often; it always costs the same.
        var prices = clients.products!.GroupBy(p => p.productId).ToDictionary(g => g.Key, g => Assert.Single(g.Select(p => p.price).Distinct()));
        foreach (var generator in products._foodGenerators!)
        {
            // Steps that no client orders have no price and are dropped, so each price is compared
            // with that of the next orderable step, even across a gap. Only the generator's first
            // product starts a chain.
            var chain = Chain(products, generator.generatorProducts![0]).Where(prices.ContainsKey).Select(id => prices[id]).ToList();
            Assert.True(chain.Count >= 5, $"generator {generator.foodGeneratorId} feeds a chain of at least five orderable steps");
            Assert.True(chain.Zip(chain.Skip(1)).All(p => p.First < p.Second), $"prices rise along the chain of generator {generator.foodGeneratorId}: {string.Join(", ", chain)}");
        }
    }

    private static IEnumerable<int> Chain(ProductsConfigData products, int start)
    {
        // Yields the start id first, then follows nextStateProductId until a product is finished
        // or has no next id. A finished product ends the walk even if its next id is set, and a
        // start of 0 yields nothing. The walk keeps no record of visited ids, so it relies on
        // merges that do not form a ring.
        for (var id = start; id != 0; id = products.GetProductData(id).finishedState ? 0 : products.GetProductData(id).nextStateProductId)
            yield return id;
    }
}
