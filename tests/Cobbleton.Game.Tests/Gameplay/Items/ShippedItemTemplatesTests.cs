/*
 * Plays the shipped templates through clicks, reuse from the pool, merges and the first showing of
 * the board, to catch marks, pictures and animations that are wired wrongly. A test sets seats,
 * config and records first and then starts the world, because the items are built from them at
 * that point. Afterwards it acts through an item's controller and runs frames, since animations,
 * particles and picture loading need time to pass.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Effects;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Tests.Gameplay.Conveyor;
using Cobbleton.Testing;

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
        // Checked before the use as well, so that the playing clip below can only come from
        // UseFood.
        Assert.False(click.IsPlaying("ClickGenerator"));

        _world.Board.Await(generator.Controller!.UseFood());

        Assert.True(click.IsPlaying("ClickGenerator"));
        Assert.Single(_world.Board.Records);
        // The stock is still 2 and the generator is still the only record, so a refused use costs
        // nothing.
        Assert.Equal(2, generator.productData!.foodCount);
    }

    [Fact]
    public void The_tutorial_item_goes_back_to_the_pool_ready_to_show_its_marks_on_the_next_use()
    {
        // The client of seat 0 waits for product 3, the one on the board, so the double click
        // below sends it off.
        _world.Seat(0, (3, 5));
        _world.Seat(1, (2, 7));
        _world.Board.StoreBoard((0, 3));
        _world.Start();
        var tutorialItem = _world.Food(0);
        tutorialItem.Controller!.DoubleClick();
        // Waits for the money to appear, by which time the item has been served and its view
        // switched off.
        _world.Board.Host.RunUntil(() => _world.MoneyAtRoot is not null);
        Assert.False(tutorialItem.GameObject.ActiveSelf);

        // Product 2 ends its chain and the client of seat 1 waits for it.
        var reused = _world.Board.Await(_world.Board.Merge.LoadNewFoodPanelAsync(2, _world.Board.Cell(5).Transform, withReset: true));

        // The rest only means something if the pool returns the view that was just on the belt,
        // with whatever that use left on it.
        Assert.Same(tutorialItem, reused);
        Assert.False(reused.IsOnConveyor);
        Assert.True(reused.maxProductSprite!.Enabled, "the top-of-chain mark");
        Assert.True(reused.readySprite!.Enabled, "the ordered mark");
    }

    [Fact]
    public void A_merge_punches_the_new_item_and_bursts_in_its_pictures_though_its_view_last_showed_the_parts()
    {
        // Set before the start, so the items take their pictures from this atlas under keys such
        // as food_icon_2.
        _world.Board.Container.Resolve<GameConfig>().spriteAtlas = new AssetReference("food");
        _world.Board.FinishTutorial();
        _world.Board.StoreBoard((0, 1), (1, 1));
        _world.Start();
        var dragged = _world.Food(0);
        var twin = _world.Food(1);
        _world.Board.HoldOver(dragged, 1);
        Assert.True(dragged.mergeSprite!.Enabled && twin.mergeSprite!.Enabled, "both twins wear the merge mark");

        _world.Board.Await(dragged.Controller!.OnDragfingFinished());
        var merged = _world.Food(1);
        // Both twins are parked before the result is drawn, so either view is a valid answer.
        Assert.True(merged == dragged || merged == twin, "the new item comes from the pool the twins went back to");
        var visual = merged.Transform.Find("Visual")!;
        var pieces = merged.Transform.Find("MergeBurst/Pieces")!.GameObject.GetComponent<ParticleEmitter>()!;
        // The punch is brief, so the loop keeps the largest scale of 60 frames. It must pass 1.1
        // on the way and be back at 1 by the end.
        var largest = 0f;
        string? lastPieces = null;
        for (var frame = 0; frame < 60; frame++)
        {
            _world.Board.Host.RunFrame();
            largest = Math.Max(largest, visual.LocalScale.X);
            // Sampled only while pieces are alive. Without a burst lastPieces stays null, and a
            // burst in the picture of the parts would give food_icon_1, so both cases fail below.
            if (pieces.ParticleCount > 0)
                lastPieces = pieces.Sprite?.Key;
        }

        Assert.Equal("food_icon_2", merged.productSprite!.Sprite?.Key);
        Assert.Equal("food_icon_2", lastPieces);
        Assert.True(largest > 1.1f, $"the new item grows only to {largest:0.00}");
        Assert.Equal(1f, visual.LocalScale.X, 3);
        Assert.False(pieces.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Entering_the_board_draws_no_frame_with_an_item_showing_a_picture_other_than_its_products()
    {
        // The first entry of a run loads the product pictures while the board sets its items up.
        _world.Board.Container.Resolve<GameConfig>().spriteAtlas = new AssetReference("food");
        _world.Board.FinishTutorial();
        _world.Board.StoreBoard((0, 1), (1, 2), (4, 3), (5, 21), (9, 10));
        var wrong = new List<string>();
        var frame = 0;
        // The callback samples the board while it is being set up, because a wrong picture that is
        // put right later would not show in the final state.
        _world.Board.ShowBoard(() =>
        {
            frame++;
            foreach (var item in _world.Board.Board!.GameObject.GetComponentsInChildren<Component>())
            {
                // Components that are not items get the id -1 and are skipped below.
                var (id, picture) = item switch
                {
                    FoodPanel food => (food.ProductId, food.productSprite?.Sprite?.Key),
                    FoodGeneratorPanel generator => (generator.ProductId, generator.productSprite?.Sprite?.Key),
                    _ => (-1, null),
                };
                // Inactive items are not drawn and do not count. A missing picture does, as null
                // differs from the expected key: product 3 must show food_icon_3.
                if (id >= 0 && item.GameObject.ActiveInHierarchy && picture != $"food_icon_{id}")
                    wrong.Add($"frame {frame}: product {id} shows {picture ?? "nothing"}");
            }
        });
        var board = _world.Board.Board!.GameObject;
        // Guards the next check, since the list of wrong pictures would also be empty if no items
        // had been found.
        Assert.Equal(5, board.GetComponentsInChildren<FoodPanel>().Count + board.GetComponentsInChildren<FoodGeneratorPanel>().Count);
        Assert.Empty(wrong);
    }
}
