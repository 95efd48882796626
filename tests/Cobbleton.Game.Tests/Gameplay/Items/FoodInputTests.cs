/*
 * Drives the board with simulated pointer input, so a tap or drag starts as a screen pixel and has
 * to find the item under it. The constructor stores three items and shows the board before it adds
 * the camera, because ScreenOf needs that camera to turn a cell number into a pixel. The tests
 * send input through the host, run frames so that it takes effect, and then look the items up by
 * cell again, since a merge can change which view lies there.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Tests.Gameplay.Board;

namespace Cobbleton.Game.Tests.Gameplay.Items;

public sealed class FoodInputTests : IDisposable
{
    private readonly BoardWorld _world = new();
    private readonly Camera _camera;

    public FoodInputTests()
    {
        _world.FinishTutorial();
        // Pairs of cell and product: the two 1s on cells 0 and 6 can merge, and the 2 on cell 5 is
        // a different product.
        _world.StoreBoard((0, 1), (5, 2), (6, 1));
        _world.ShowBoard();
        _camera = new GameObject("Camera").AddComponent<Camera>();
        _camera.OrthographicSize = 8f;
        _camera.Transform.Position = new Vector3(2.25f, -5.25f, -10f);
        _world.Host.RunFrame();
    }

    public void Dispose() => _world.Dispose();

    private Vector2 ScreenOf(int cell) => _camera.WorldToScreen(BoardWorld.CellPosition(cell));

    private FoodPanel Food(int cell) => _world.ItemOn<FoodPanel>(cell)!;

    [Fact]
    public void A_tap_reaches_the_item_over_its_cell_and_leaves_the_only_selection_frame_on_it()
    {
        _world.Host.Tap(ScreenOf(6));
        _world.Host.RunFrames(2);
        Assert.True(Food(6).selectedTileSprite!.Enabled);

        _world.Host.RunSeconds(0.5);
        _world.Host.Tap(ScreenOf(5));
        _world.Host.RunFrames(2);
        Assert.True(Food(5).selectedTileSprite!.Enabled);
        Assert.False(Food(6).selectedTileSprite!.Enabled);
    }

    [Fact]
    public void A_drag_carries_an_item_onto_an_equal_one_and_merges_them()
    {
        _world.Host.Drag(ScreenOf(0), ScreenOf(6), steps: 12);
        _world.Host.RunFrames(5);

        Assert.Equal(2, Food(6).ProductId);
        Assert.Null(_world.ItemOn<FoodPanel>(0));
        // The tuples sort by cell first, so the check does not depend on the order in which
        // records are stored.
        Assert.Equal(new[] { (5, 2), (6, 2) }, _world.Records.Select(r => (r.cellId, r.foodId)).OrderBy(r => r));
    }

    [Fact]
    public void A_held_item_draws_over_the_twin_it_is_dragged_onto_and_the_merged_item_lies_level_with_the_rest()
    {
        var held = Food(0);
        var twin = Food(6);
        _world.Host.PointerDown(ScreenOf(0));
        _world.Host.RunFrame();
        // Along the top row, then down onto the twin: past no other item.
        foreach (var (from, to) in new[] { (0, 2), (2, 6) })
            for (var step = 1; step <= 8; step++)
            {
                // With step / 8f running from 1/8 to 1, the last move of a leg lands exactly on
                // its end cell.
                _world.Host.PointerMove(Vector2.Lerp(ScreenOf(from), ScreenOf(to), step / 8f));
                _world.Host.RunFrame();
            }
        _world.Host.RunFrames(3);
        Assert.True(held.mergeSprite!.Enabled && twin.mergeSprite!.Enabled);
        // Inactive renderers count too, so a part of the twin that is hidden now cannot lie above
        // the held item once it is switched on.
        var twinTop = twin.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true).Max(r => r.SortingLayer);
        Assert.All(held.GameObject.GetComponentsInChildren<Renderer>(includeInactive: true), r => Assert.True(r.SortingLayer > twinTop));

        _world.Host.PointerUp(ScreenOf(6));
        _world.Host.RunFrames(5);

        Assert.Equal(2, Food(6).ProductId);
        Assert.All(Food(6).GameObject.GetComponentsInChildren<Renderer>(includeInactive: true), r => Assert.Equal(0, r.SortingLayer));
    }
}
