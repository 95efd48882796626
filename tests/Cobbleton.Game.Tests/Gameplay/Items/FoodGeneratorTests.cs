/*
 * Checks generators on the board: a tap through UseFood takes one item from the stock, costs one
 * energy and flies a product to a free cell. Each test stores a board, shows it, and then taps;
 * changes to the stored records are made before ShowBoard, which reads them. Awaiting UseFood does
 * not wait for the landing, so tests run frames until the manager is no longer busy. Results are
 * read from the records and from the items found on the cells.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Board;
using EngineAnimation = Cobbleton.Engine.Animation.Animation;

namespace Cobbleton.Game.Tests.Gameplay.Items;

public sealed class FoodGeneratorTests : IDisposable
{
    private readonly BoardWorld _world = new();

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance, and so a new world, for every one.
    /// </summary>
    public FoodGeneratorTests() => _world.FinishTutorial();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looks the cell up afresh on each call, so after a swap it finds whichever generator stands
    /// there now.
    /// </summary>
    private FoodGeneratorPanel Generator(int cell) => _world.ItemOn<FoodGeneratorPanel>(cell)!;

    private FoodGeneratorManager Manager => _world.Container.Resolve<FoodGeneratorManager>();

    [Fact]
    public void Taps_fly_products_to_the_nearest_free_cells_and_the_emptied_stock_refills_behind_a_cooldown()
    {
        _world.StoreBoard((0, 21));
        _world.ShowBoard();
        var generator = Generator(0);
        var record = generator.productData!;

        _world.Await(generator.Controller!.UseFood());
        Assert.True(Manager.IsBusy);
        // The product's record is there while its view is still flying, so the cell counts as
        // taken before the landing.
        Assert.Contains(_world.Records, r => r.cellId == 1 && r.foodId == 1);
        _world.Host.RunUntil(() => !Manager.IsBusy);
        var produced = _world.ItemOn<FoodPanel>(1)!;
        Assert.Equal(System.Numerics.Vector3.Zero, produced.Transform.LocalPosition);
        Assert.True(produced.IsColliderEnabled);
        Assert.Equal(1, record.foodCount);

        _world.Await(generator.Controller.UseFood());
        _world.Host.RunUntil(() => !Manager.IsBusy);
        Assert.NotNull(_world.ItemOn<FoodPanel>(4));
        // The second tap empties the stock of two. It is refilled at once, and the active timer is
        // what holds it back, so a full foodCount alone does not mean that the generator is ready.
        Assert.Equal((2, true, 60.0, true), (record.foodCount, record.isTimerActive, record.seconds, record.readyRandom));
        // Compared to the whole second. The wait is set by finishedTime, some 30 seconds ahead,
        // and is not the same as the 60 kept in seconds.
        Assert.Equal(30, (record.finishedTime - AppTimeAdapter.Now).TotalSeconds, 0);

        _world.Await(generator.Controller.UseFood());
        Assert.False(Manager.IsBusy);
        Assert.Equal(3, _world.Records.Count);
    }

    [Fact]
    public void Each_product_costs_one_energy_and_an_empty_tank_produces_nothing()
    {
        _world.StoreBoard((0, 21));
        _world.ShowBoard();
        var generator = Generator(0);
        var energy = _world.Container.Resolve<Cobbleton.Game.Core.Storage.Fields.Energy>();
        energy.Value = 1;

        _world.Await(generator.Controller!.UseFood());
        _world.Host.RunUntil(() => !Manager.IsBusy);
        Assert.Equal(0, energy.Value);
        Assert.Equal(2, _world.Records.Count);

        // One item is still in stock and no cooldown runs, so the lack of energy is what stops
        // this tap.
        _world.Await(generator.Controller.UseFood());
        Assert.False(Manager.IsBusy);
        Assert.Equal(2, _world.Records.Count);
    }

    [Fact]
    public void A_full_board_shows_one_notice_however_often_it_is_tapped_and_spends_nothing()
    {
        // Puts the generator on cell 0 and an item on each of the other 30 cells, leaving nowhere
        // for a product to go.
        _world.StoreBoard(Enumerable.Range(0, 31).Select(id => (id, id == 0 ? 21 : 2)).ToArray());
        _world.ShowBoard();
        var notice = new GameObject("Notice");
        var animation = notice.AddComponent<EngineAnimation>();
        // The clip's half second gives the notice a length of time to show, which the wait further
        // down relies on.
        animation.AddClip(new AnimationClip { Name = "Show", Length = 0.5f });
        animation.DefaultClip = "Show";
        var view = notice.AddComponent<PanelNotEnoughSpace>();
        view.showHideAnimation = animation;
        var controller = _world.Container.Resolve<PanelNotEnoughSpaceController>();
        Assert.False(notice.ActiveSelf);
        var generator = Generator(0);
        var shows = 0;

        for (var tap = 0; tap < 3; tap++)
        {
            // Taken before the tap so that a change from hidden to showing is counted; taps made
            // while the notice is up add nothing.
            var wasShowing = controller.IsShowing;
            _world.Await(generator.Controller!.UseFood());
            if (!wasShowing && controller.IsShowing)
                shows++;
        }
        Assert.Equal(1, shows);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(2, generator.productData!.foodCount);
        _world.Host.RunUntil(() => !controller.IsShowing);
        Assert.False(notice.ActiveSelf);
        _world.Await(generator.Controller!.UseFood());
        Assert.True(controller.IsShowing);
    }

    [Fact]
    public void A_generator_restored_after_its_cooldown_produces_at_once_and_a_drop_on_an_item_swaps_them()
    {
        _world.StoreBoard((0, 21), (1, 2));
        var stored = _world.Records[0];
        stored.isTimerActive = true;
        // The cooldown ended five seconds before the board is shown, so showing it must clear the
        // timer flag without a tap or a frame.
        stored.finishedTime = AppTimeAdapter.Now.AddSeconds(-5);
        _world.ShowBoard();
        var generator = Generator(0);
        Assert.False(stored.isTimerActive);

        _world.HoldOver(generator, 1);
        Assert.True(generator.Controller!.AfterMouseUp());
        Assert.Same(generator, Generator(1));
        // The generator's record is the same object as before with its cell rewritten, and the
        // other item's record takes the cell the generator left.
        Assert.Equal((1, 0), (stored.cellId, _world.ItemOn<FoodPanel>(0)!.productData!.cellId));
    }

    [Fact]
    public void A_stock_a_damaged_save_left_below_zero_runs_out_at_the_next_tap()
    {
        _world.StoreBoard((0, 21));
        // Taking one from -1 gives -2, so a check for exactly zero would miss it and the stock
        // would go on falling; running out has to include values below zero.
        _world.Records[0].foodCount = -1;
        _world.ShowBoard();
        var generator = Generator(0);

        _world.Await(generator.Controller!.UseFood());
        _world.Host.RunUntil(() => !Manager.IsBusy);

        Assert.Equal((2, true), (generator.productData!.foodCount, generator.productData.isTimerActive));
    }

    [Fact]
    public void Two_taps_in_one_frame_send_their_items_to_two_cells_while_the_first_view_still_loads()
    {
        _world.StoreBoard((0, 21));
        _world.ShowBoard();
        var generator = Generator(0).Controller!;

        var first = generator.UseFood();
        // Started before the first call is awaited. The first tap must claim cell 1 before it
        // waits for its view, or both would pick the same nearest cell.
        var second = generator.UseFood();
        _world.Await(Task.WhenAll(first, second));
        _world.Host.RunUntil(() => !Manager.IsBusy);

        Assert.Equal(new[] { 1, 4 }, _world.Records.Where(r => r.foodId == 1).Select(r => r.cellId).Order());
        Assert.NotNull(_world.ItemOn<FoodPanel>(1));
        Assert.NotNull(_world.ItemOn<FoodPanel>(4));
    }

    [Fact]
    public void A_generator_configured_to_make_a_generator_part_makes_nothing()
    {
        _world.StoreBoard((0, 21));
        _world.ShowBoard();
        var generator = Generator(0);
        // The view's configuration shares the product list with the loaded configuration.
        _world.Container.Resolve<Cobbleton.Game.Gameplay.Configs.ProductsConfig>().Data!._foodGenerators![0].generatorProducts![0] = 8;

        _world.Await(generator.Controller!.UseFood());

        // The refusal comes before anything is spent: no product record is added, the stock stays
        // at 2, and the error names the part.
        Assert.Single(_world.Records);
        Assert.Equal(2, generator.productData!.foodCount);
        Assert.Contains(_world.Host.Errors, e => e.Message.Contains("part 8"));
    }

    [Theory]
    [InlineData(74.98, "01:14")]
    [InlineData(3699.98, "01:39")]
    public void The_countdown_label_shows_minutes_and_seconds_only(double seconds, string label) =>
        Assert.Equal(label, TimerPanel.Format(TimeSpan.FromMilliseconds(Math.Round(seconds * 1000))));
}
