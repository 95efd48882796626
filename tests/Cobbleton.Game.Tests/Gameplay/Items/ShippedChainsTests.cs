/*
 * Reads the shipped default config and checks that what a generator can produce is a known product
 * and not a part that generators are merged from.
 */
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Testing;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Gameplay.Items;

public sealed class ShippedChainsTests
{
    [Fact]
    public void Shipped_generators_produce_only_products_that_exist_and_are_no_generator_parts()
    {
        var defaults = JObject.Parse(File.ReadAllText(Path.Combine(ContentLocator.Find(), "texts", "RemoteConfigDefaults.json")));
        // The entry may be a JSON object or a string that holds JSON, and both forms are turned
        // into text before they are deserialized.
        var token = defaults["ProductsConfig"]!;
        var config = JsonConvert.DeserializeObject<ProductsConfigData>(token.Type == JTokenType.String ? (string)token! : token.ToString())!;

        Assert.NotEmpty(config._foodGenerators!);
        foreach (var generator in config._foodGenerators!)
            foreach (var product in generator.generatorProducts!)
            {
                Assert.Contains(config.products!, p => p.productId == product);
                Assert.False(config.GetProductData(product).productForFoodGenerator, $"generator {generator.foodGeneratorId} produces part {product}");
            }
    }
}
