/*
 * Tests what a drop, the trash, a merge and the conveyor records do to the board, by calling the
 * controllers directly instead of sending pointer input. The constructor finishes the tutorial,
 * and a test then stores its records and shows the board before it looks up an item. Drop is the
 * usual path: it holds an item over a cell and awaits the end of the drag. The checks compare the
 * views on the cells with the stored records, as both must agree after a move.
 */
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Board;

namespace Cobbleton.Game.Tests.Gameplay.Items;

public sealed class FoodItemTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public FoodItemTests() => _world.FinishTutorial();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Throws with the cell number, so a missing item fails at the lookup and not later as a null
    /// reference.
    /// </summary>
    private FoodPanel Food(int cell) => _world.ItemOn<FoodPanel>(cell) ?? throw new InvalidOperationException($"no item on cell {cell}");

    /// <summary>
    /// The hold must come first, because the end of the drag picks its target from what the item
    /// touches at that moment.
    /// </summary>
    private void Drop(FoodPanel item, int overCell)
    {
        _world.HoldOver(item, overCell);
        _world.Await(item.Controller!.OnDragfingFinished());
    }

    [Fact]
    public void Two_equal_items_merge_on_the_target_cell_and_the_pool_hands_a_spare_view_to_the_result()
    {
        _world.StoreBoard((0, 1), (1, 1));
        _world.ShowBoard();
        var dragged = Food(0);

        Drop(dragged, 1);

        var merged = Food(1);
        Assert.Equal(2, merged.ProductId);
        // The dragged view goes back to the pool and comes out again as the result, so a reference
        // held across a merge can show another product: here 1 before and 2 after.
        Assert.Same(dragged, merged);
        Assert.True(merged.selectedTileSprite!.Enabled);
        Assert.Equal(new[] { (1, 2) }, _world.Records.Select(r => (r.cellId, r.foodId)));
        // A free cell has its collider on and an occupied one has it off, so both must flip along
        // with the item.
        Assert.True(_world.Cell(0).Free);
        Assert.True(_world.Cell(0).boxCollider2D!.Enabled);
        Assert.False(_world.Cell(1).boxCollider2D!.Enabled);
    }

    [Theory]
    [InlineData(2, 2)] // finished products never merge
    [InlineData(1, 2)] // different products never merge
    public void Items_that_do_not_merge_swap_cells(int dragged, int other)
    {
        _world.StoreBoard((0, dragged), (1, other));
        _world.ShowBoard();
        var item = Food(0);
        var target = Food(1);

        Drop(item, 1);

        // Compares the views themselves, because with two 2s on the board the product numbers
        // would look the same with or without a swap.
        Assert.Same(item, Food(1));
        Assert.Same(target, Food(0));
        Assert.Equal(1, item.productData!.cellId);
        Assert.Equal(0, target.productData!.cellId);
    }

    [Fact]
    public void A_drop_moves_to_a_free_cell_swaps_with_a_generator_and_on_nothing_goes_home()
    {
        _world.StoreBoard((0, 1), (5, 21));
        _world.ShowBoard();
        var item = Food(0);

        Drop(item, 2);
        Assert.Same(item, Food(2));
        Assert.Equal(2, item.productData!.cellId);
        Assert.True(_world.Cell(0).boxCollider2D!.Enabled);
        Assert.False(_world.Cell(2).boxCollider2D!.Enabled);

        Drop(item, 5);
        Assert.Same(item, Food(5));
        // The generator lands on cell 2, where the item lay after the first drop, and not on cell
        // 0, where it started.
        Assert.Equal(2, _world.ItemOn<FoodGeneratorPanel>(2)!.productData!.cellId);

        // Far from the cells, and the frames let the old contact end, so the drop finds no target
        // and the item returns to the centre of its own cell.
        item.Transform.Position = new System.Numerics.Vector3(40, 40, 0);
        _world.Host.RunFrames(3);
        _world.Await(item.Controller!.OnDragfingFinished());
        Assert.Same(item, Food(5));
        Assert.Equal(System.Numerics.Vector3.Zero, item.Transform.LocalPosition);
    }

    [Fact]
    public void A_drop_passes_over_an_item_in_flight_and_a_reused_view_forgets_its_contacts_and_preview()
    {
        _world.StoreBoard((0, 1), (1, 1), (8, 2));
        _world.ShowBoard();
        var item = Food(0);
        var partner = Food(1);
        _world.HoldOver(item, 1);
        Assert.True(item.mergeSprite!.Enabled);

        // Set only after the contact exists, so the drop has to skip a partner it already touches.
        // The item stays on cell 0 and both records of product 1 remain.
        partner.IsFlying = true;
        _world.Await(item.Controller!.OnDragfingFinished());
        Assert.Same(item, Food(0));
        Assert.Equal(2, _world.Records.Count(r => r.foodId == 1));

        // Parked while it still touched its partner: handed out again it starts clean.
        partner.IsFlying = false;
        _world.HoldOver(item, 1);
        _world.Records.Remove(item.productData!);
        _world.Merge.ReturnPanel(item);
        // Must be the very same view, or the checks below would say nothing about what a reused
        // one remembers.
        Assert.Same(item, _world.Await(_world.Merge.LoadNewFoodPanelAsync(2, _world.Cell(3).Transform, withReset: true)));
        Assert.False(item.mergeSprite.Enabled);
        item.Transform.Position = new System.Numerics.Vector3(40, 40, 0);
        // A contact left from the earlier hold would make this drop act on the partner on cell 1.
        // A view that starts clean goes home to cell 3.
        _world.Await(item.Controller.OnDragfingFinished());
        Assert.Same(item, Food(3));
        Assert.Same(partner, Food(1));
    }

    [Fact]
    public void The_trash_refuses_during_the_tutorial_and_generator_parts_and_takes_anything_else()
    {
        _world.StoreBoard((0, 1), (1, 8));
        _world.ShowBoard();
        var trash = _world.Container.Resolve<TrashPanelController>();

        _world.Player.isDrinkGeneratorProductGot = false;
        Assert.False(trash.DeleteProduct(Food(0)));
        // Only the flag changes between the two tries on cell 0, so it alone decides there.
        // Product 8 is refused with the flag on, which shows that the rule for parts is a separate
        // one.
        _world.Player.isDrinkGeneratorProductGot = true;
        Assert.False(trash.DeleteProduct(Food(1)));
        var item = Food(0);
        Assert.True(trash.DeleteProduct(item));

        Assert.Equal(new[] { 8 }, _world.Records.Select(r => r.foodId));
        Assert.False(item.GameObject.ActiveSelf);
        Assert.True(_world.Cell(0).Free);
    }

    [Fact]
    public void Merging_tutorial_parts_sets_their_flags_once_each_and_a_merge_into_a_generator_stores_a_full_stock()
    {
        // Put back to false whatever FinishTutorial left in them, so that a true below can only
        // come from a merge.
        _world.Player.isGeneratorDrinkFirstPartMerged = _world.Player.isGeneratorDrinkSecondPartMerged = _world.Player.isGeneratorDrinkThird1PartMerged = false;
        _world.Player.isDrinkGeneratorMerged = false;
        _world.StoreBoard();
        _world.ShowBoard();

        // Takes the product being merged, not the result. The first merge of 8 sets the first flag
        // and the next one the second, so equal merges are told apart by the flags already set.
        _world.Await(_world.Merge.MergeProducts(8, _world.Cell(0).Transform));
        Assert.True(_world.Player.isGeneratorDrinkFirstPartMerged);
        Assert.False(_world.Player.isGeneratorDrinkSecondPartMerged);
        _world.Await(_world.Merge.MergeProducts(8, _world.Cell(1).Transform));
        Assert.True(_world.Player.isGeneratorDrinkSecondPartMerged);
        Assert.False(_world.Player.isDrinkGeneratorMerged);

        _world.Await(_world.Merge.MergeProducts(10, _world.Cell(2).Transform));
        Assert.True(_world.Player.isGeneratorDrinkThird1PartMerged && _world.Player.isDrinkGeneratorMerged);
        var generator = _world.Records.Single(r => r.mergedItemType == MergedItemType.FoodGenerator);
        // Merging 10 gives generator 21 on cell 2, stored with a count of 2 and 30 seconds from
        // the start.
        Assert.Equal((2, 21, 2, 30.0, false), (generator.cellId, generator.foodId, generator.foodCount, generator.seconds, generator.readyRandom));
        Assert.NotNull(_world.ItemOn<FoodGeneratorPanel>(2));
        Assert.True(_world.Merge.CanBeDeleted(1));
        Assert.False(_world.Merge.CanBeDeleted(10));
    }

    [Fact]
    public void A_container_that_carried_food_then_money_then_food_holds_the_second_food()
    {
        var merge = _world.Merge;
        merge.SetFoodPanelOnConveyor(4, 1);
        merge.SetDollarsPanelOnConveyor(4, 12);
        merge.RemoveProductFromConveyor(4);
        merge.SetFoodPanelOnConveyor(4, 2);
        // Container 9 was never filled, so removing from it must neither fail nor add a record,
        // which the single record below confirms.
        merge.RemoveProductFromConveyor(9);

        var containers = _world.Player.GetOnConveyorProducts(LocationType.Cluckery);
        var record = Assert.Single(containers).Value;
        // The 12 dollars outlive both the removal and the second food, so conveyorStatus and not a
        // non-zero amount tells what the container holds.
        Assert.Equal((2, 12, ConveyorStatus.Food), (record.productId, record.dollarsCount, record.conveyorStatus));
    }
}
