using Cobbleton.Engine.Animation;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Tests.Gameplay.Conveyor;
using Cobbleton.Testing;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Tests.Gameplay.Items;

/// <summary>The item and generator templates the game ships, played on the fixture board and belt.</summary>
public sealed class ShippedItemTemplatesTests : IDisposable
{
    private readonly BeltWorld _world = new(ContentLocator.Find());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_generator_tapped_with_no_energy_plays_its_click_and_produces_nothing()
    {
        _world.Board.FinishTutorial();
        _world.Board.StoreBoard((0, 21));
        _world.Start();
        _world.Board.Container.Resolve<Cobbleton.Game.Core.Storage.Fields.Energy>().Value = 0;
        var generator = _world.Board.ItemOn<FoodGeneratorPanel>(0)!;
        var click = generator.foodGeneratorAnimation!;
        Assert.False(click.IsPlaying("ClickGenerator"));

        _world.Board.Await(generator.Controller!.UseFood());

        Assert.True(click.IsPlaying("ClickGenerator"));
        Assert.Single(_world.Board.Records);
        Assert.Equal(2, generator.productData!.foodCount);
    }
}
