/*
 * Plays the map with taps, pans and holds at fixed pixels, and checks which place can be entered,
 * where the tutorial hand points and how money is poured into the next place. A test makes its own
 * MapWorld, sets the flags, and only then builds the map, which reads them. AfterHomeButton brings
 * a world to the point where the pour tutorial is due. Entering a place is a command that runs
 * over several frames, so tests wait until AppFlow is idle before they read the fired states.
 */
using System.Numerics;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Gameplay.State;
using Xunit;

namespace Cobbleton.Game.Tests.Gameplay.Map;

public sealed class MapTests
{
    [Fact]
    public void A_tap_on_the_current_place_enters_the_level_once_and_ends_the_entry_tutorial()
    {
        using var world = new MapWorld();
        world.BuildMap();
        Assert.True(world.HandShown(world.Cluckery!));

        world.Game.Host.Tap(MapWorld.CluckeryPixel);
        world.Game.Host.RunUntil(() => !AppFlow.IsBusy);

        Assert.Equal(new[] { "Level" }, world.States.Fired);
        Assert.True(world.Player.isFirstLocationTutorialShowed);
        Assert.False(world.HandShown(world.Cluckery!));
    }

    [Fact]
    public void On_a_first_run_the_hand_points_at_the_first_place_and_only_it_can_be_entered()
    {
        using var world = new MapWorld(dollars: 50, firstRun: true);
        world.BuildMap();

        Assert.True(world.HandShown(world.Cluckery!));
        Assert.False(world.HandShown(world.BrewhavenPanel!));
        Assert.Equal(LocationType.Brewhaven, world.Player.nextLocation);
    }

    [Fact]
    public void A_pan_is_no_tap_and_the_tap_after_it_is_not_swallowed()
    {
        using var world = new MapWorld();
        world.Player.isFirstLocationTutorialShowed = true;
        world.BuildMap();
        var host = world.Game.Host;

        // Starts right on the place, so only the 60 pixels of movement tell this press from a tap.
        host.Drag(MapWorld.CluckeryPixel, MapWorld.CluckeryPixel + new Vector2(0, 60));
        host.RunUntil(() => !AppFlow.IsBusy);
        Assert.Empty(world.States.Fired);

        // The pan has moved the camera, and the fixed pixel meets the place only from this
        // position.
        world.Cameras.SetMapCameraPosition(new Vector3(0, 5, -10));
        host.RunFrame();
        host.Tap(MapWorld.CluckeryPixel);
        host.RunUntil(() => !AppFlow.IsBusy);
        Assert.Equal(new[] { "Level" }, world.States.Fired);
    }

    /// <summary>The home-button tutorial done and the level entered once: the pour tutorial is due when there is money.</summary>
    private static MapWorld AfterHomeButton(int dollars, float fullPrice = 100)
    {
        var world = new MapWorld(dollars, fullPrice);
        world.Player.isFirstLocationTutorialShowed = true;
        world.BuildMap();
        world.Game.Host.Tap(MapWorld.CluckeryPixel);
        world.Game.Host.RunUntil(() => !AppFlow.IsBusy);
        // Drops the Level entry made by the setup tap, so a test sees only what it fired itself.
        world.States.Fired.Clear();
        world.Player.isHomeButtonTutorShowed = true;
        // Switching the map off and on makes it choose its tutorial again, now with the home
        // button flag set, as on a return from the level.
        world.Game.Container.Resolve<Cobbleton.Game.Gameplay.Map.MapPanelController>().Disable();
        world.Game.Container.Resolve<Cobbleton.Game.Gameplay.Map.MapPanelController>().Enable();
        world.Game.Host.RunFrame();
        return world;
    }

    [Fact]
    public void With_no_money_the_pour_tutorial_does_not_lock_the_map()
    {
        using var world = AfterHomeButton(dollars: 0);
        Assert.False(world.HandShown(world.BrewhavenPanel!));

        world.Game.Host.Tap(MapWorld.CluckeryPixel);
        world.Game.Host.RunUntil(() => !AppFlow.IsBusy);
        // Entering the current place is the only way to earn more, so it must stay open when there
        // is nothing to pour.
        Assert.Equal(new[] { "Level" }, world.States.Fired);
    }

    [Fact]
    public void A_pan_cut_short_by_a_blocked_camera_leaves_the_map_usable()
    {
        using var world = new MapWorld();
        world.Player.isFirstLocationTutorialShowed = true;
        world.BuildMap();
        var host = world.Game.Host;
        host.PointerDown(new Vector2(200, 650));
        host.RunFrame();
        host.PointerMove(new Vector2(200, 700));
        host.RunFrame();
        // The block falls between the press and the release, so the pan has to end without the
        // camera handling that release.
        world.Cameras.BlockInput(true);
        host.PointerUp(new Vector2(200, 700));
        host.RunFrame();

        Assert.False(world.Cameras.IsMoving);
        // The camera is still blocked here. The block stops panning but not taps on places, and a
        // pan left unfinished would swallow this tap.
        host.Tap(MapWorld.CluckeryPixel);
        host.RunUntil(() => !AppFlow.IsBusy);
        Assert.Equal(new[] { "Level" }, world.States.Fired);
    }

    [Fact]
    public void The_pour_tutorial_with_money_points_at_the_next_place_and_holds_the_current_one()
    {
        using var world = AfterHomeButton(dollars: 50);
        Assert.True(world.HandShown(world.BrewhavenPanel!));

        world.Game.Host.Tap(MapWorld.CluckeryPixel);
        world.Game.Host.RunUntil(() => !AppFlow.IsBusy);
        // The same tap enters the level when there is no money. With 50 dollars the tutorial waits
        // for a pour and holds this place.
        Assert.Empty(world.States.Fired);
    }

    [Fact]
    public void Holding_the_next_place_pours_growing_steps_and_releasing_stops_at_once()
    {
        // Large enough that neither side runs out: even 512 in each of the 420 frames below takes
        // only 215,040.
        using var world = AfterHomeButton(dollars: 500000, fullPrice: 1000000);
        var host = world.Game.Host;
        host.PointerDown(MapWorld.BrewhavenPixel);
        host.RunFrame();
        // The smallest step is 2, so the range allows for one or two of them around the first
        // frame.
        Assert.InRange(world.Brewhaven.moneySpend, 2, 4);
        Assert.True(world.Player.isSecondLocationTutorialShowed);

        // Long enough for the step to reach its top, after which one frame pours exactly 512.
        host.RunFrames(60 * 7);
        var before = world.Brewhaven.moneySpend;
        host.RunFrame();
        Assert.Equal(512, world.Brewhaven.moneySpend - before);

        host.PointerUp(MapWorld.BrewhavenPixel);
        host.RunFrame();
        // Read one frame after the release, so that any later growth would mean the pour is still
        // running.
        var held = world.Brewhaven.moneySpend;
        host.RunFrames(5);
        Assert.Equal(held, world.Brewhaven.moneySpend);
        // What left the purse is what the place received, so no step was lost or counted twice.
        Assert.Equal(500000, world.Dollars.Value + world.Brewhaven.moneySpend);
    }

    [Theory]
    [InlineData(1000, 100, 900, LocationStatus.Open)]
    [InlineData(37, 100, 0, LocationStatus.Closed)]
    public void A_pour_never_takes_more_than_the_money_or_the_price_left(int dollars, float price, int dollarsLeft, LocationStatus status)
    {
        using var world = AfterHomeButton(dollars, price);
        var host = world.Game.Host;
        host.PointerDown(MapWorld.BrewhavenPixel);
        // Far longer than either pour needs, so it is the limit that ends it. The steps are even
        // numbers, so taking all of the 37 dollars needs a last step cut down to what is left.
        host.RunFrames(60 * 8);
        host.PointerUp(MapWorld.BrewhavenPixel);
        host.RunFrames(5);

        Assert.Equal(dollarsLeft, world.Dollars.Value);
        // With 1000 dollars and a price of 100, exactly 100 is paid and the place opens. With 37
        // all of it is paid and the place stays closed.
        Assert.Equal(dollars - dollarsLeft, world.Brewhaven.moneySpend);
        Assert.Equal(status, world.Brewhaven.locationStatus);
    }

    [Fact]
    public void Every_step_saves_the_money_and_the_paid_amount_together()
    {
        using var world = AfterHomeButton(dollars: 300, fullPrice: 1000);
        // Taken after the setup, which may save as well, so only the saves of this pour are
        // counted.
        var saves = world.Game.Storage.Saves;
        var host = world.Game.Host;
        host.PointerDown(MapWorld.BrewhavenPixel);
        for (var frame = 0; frame < 20; frame++)
        {
            host.RunFrame();
            // Checked after each frame and not just at the end, because a step that moved only one
            // of the two amounts would break the sum at once.
            Assert.Equal(300, world.Dollars.Value + world.Brewhaven.moneySpend);
        }
        host.PointerUp(MapWorld.BrewhavenPixel);
        host.RunFrame();
        // One save of the tutorial flag, then one for each of the 20 steps or more.
        Assert.True(world.Game.Storage.Saves - saves >= 21);
    }

    [Theory]
    [InlineData(50, LocationStatus.Closed, false)] // a pour is possible: the map waits on the next place
    [InlineData(0, LocationStatus.Closed, true)]   // no money: the current place calls again when idle
    [InlineData(50, LocationStatus.Open, true)]    // nothing left to pour into
    public void After_the_pour_tutorial_the_current_place_hints_when_idle_only_while_no_pour_is_possible(int dollars, LocationStatus brewhaven, bool hints)
    {
        using var world = AfterHomeButton(dollars);
        world.Player.isSecondLocationTutorialShowed = true;
        world.Brewhaven.locationStatus = brewhaven;
        var map = world.Game.Container.Resolve<Cobbleton.Game.Gameplay.Map.MapPanelController>();
        // The flag and the status were set behind the map's back, so it is switched off and on to
        // read them again.
        map.Disable();
        map.Enable();
        world.Game.Host.RunFrame();

        var shown = false;
        for (var second = 0; second < 20; second++)
        {
            world.Tick();
            // The hint may come and go, so a single sighting in the 20 ticks is kept, and a look
            // at the end alone could miss it.
            shown |= world.HandShown(world.Cluckery!);
        }

        Assert.Equal(hints, shown);
    }
}
