/*
 * Checks how stored records become live items on the grid of cells, and how the search for the
 * nearest free cell ranks its candidates. Each test stores (cell, product) pairs in a BoardWorld
 * before ShowBoard, since the board is built from them, and then asks the cells and items what
 * came of it. xunit makes a new instance for each test, so no board state passes from one test to
 * the next.
 */
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Tests.Gameplay.Board;

public sealed class MergeBoardTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a world with other content.
    /// </summary>
    private BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_stored_board_comes_alive_on_its_cells_and_the_cells_lay_out_the_grid()
    {
        _world.FinishTutorial();
        _world.StoreBoard((0, 1), (5, 2), (30, 21));
        var board = _world.ShowBoard();

        Assert.Equal(1, _world.ItemOn<FoodPanel>(0)!.ProductId);
        Assert.Equal(2, _world.ItemOn<FoodPanel>(5)!.ProductId);
        Assert.Equal(21, _world.ItemOn<FoodGeneratorPanel>(30)!.ProductId);
        Assert.False(_world.Cell(0).Free);
        Assert.True(_world.Cell(1).Free);
        Assert.False(_world.Cell(0).boxCollider2D!.Enabled);
        Assert.True(_world.Storage.Saves >= CellPanelController.CellsCount);
        var last = board.cells[30].Controller!;
        // Ids run row by row with four cells to a row: 7 * 4 + 2 = 30.
        Assert.Equal((7, 2, 30), (last.Row, last.Column, last.Id));
        Assert.Empty(_world.Host.Errors);
    }

    [Fact]
    public void A_cell_whose_item_fails_to_load_is_counted_and_stays_claimed_by_its_record()
    {
        // The world from the field initializer is ended before its replacement is made; Dispose
        // then ends the replacement.
        _world.Dispose();
        _world = new BoardWorld(Path.Combine(BoardWorld.Fixtures, "NoGenerators"));
        _world.FinishTutorial();
        _world.StoreBoard((4, 21), (6, 1));
        _world.ShowBoard();

        // The failed load on cell 4 still counts, so the total is reached even when an item is
        // missing.
        Assert.Equal(CellPanelController.CellsCount, CellPanelController.InitializedCellsCount);
        Assert.Null(_world.ItemOn<FoodGeneratorPanel>(4));
        Assert.False(_world.Cell(4).Free);
        Assert.NotNull(_world.ItemOn<FoodPanel>(6));
    }

    /// <summary>
    /// From 13 (row 3, column 1), cells 6 (row 1, column 2) and 19 (row 4, column 3) both lie in
    /// ring 2, so the lower row decides for 6. With no free cell the search gives null, written
    /// here as -1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 4, 5 }, 1)]
    [InlineData(13, new[] { 6, 19 }, 6)]
    [InlineData(0, new int[0], -1)]
    public void The_nearest_free_cell_is_the_closest_ring_then_the_lower_row_then_the_lower_column(int start, int[] free, int expected)
    {
        _world.FinishTutorial();
        // Every cell holds a finished item except the free ones; the empty corner of the last row is passed over.
        _world.StoreBoard(Enumerable.Range(0, CellPanelController.CellsCount).Except(free).Select(id => (id, 2)).ToArray());
        var board = _world.ShowBoard();

        var found = board.FindNextFreeCell(_world.Cell(start));
        Assert.Equal(expected, found?.Id ?? -1);
    }

    [Fact]
    public void A_record_without_a_view_keeps_its_cell_from_the_search()
    {
        _world.FinishTutorial();
        _world.StoreBoard(Enumerable.Range(0, CellPanelController.CellsCount).Except(new[] { 1, 4 }).Select(id => (id, 2)).ToArray());
        var board = _world.ShowBoard();
        // Added after the board is shown, so no item is loaded for it. Cells 1 and 4 are both in
        // ring 1 and 1 has the lower row, so 4 can win only because the record claims 1.
        _world.Records.Add(new FoodStorageData { mergedItemType = MergedItemType.Food, cellId = 1, foodId = 3 });

        Assert.False(_world.Cell(1).Free);
        Assert.Equal(4, board.FindNextFreeCell(_world.Cell(0))!.Id);
    }
}
