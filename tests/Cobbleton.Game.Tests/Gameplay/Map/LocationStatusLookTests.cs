/*
 * Checks that a building picks its closed or open look from the stored status when it starts, and
 * afterwards turns open only through the celebration. The test changes the status and the money
 * first, which must leave the look alone, and then switches on a celebration tied to it.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Map;
using Cobbleton.Game.Gameplay.State;
using Xunit;

namespace Cobbleton.Game.Tests.Gameplay.Map;

public sealed class LocationStatusLookTests
{
    [Theory]
    [InlineData(LocationStatus.Closed, true)]
    [InlineData(LocationStatus.Open, false)]
    public void The_stored_status_picks_the_look_and_only_the_celebration_turns_it_open(LocationStatus stored, bool closedShown)
    {
        using var world = new MapWorld(dollars: 50);
        world.Brewhaven.locationStatus = stored;
        // Inactive until its fields are set, so the look does not start without its place and its
        // two children.
        var building = GameObject.CreateInactive("Brewhaven");
        var look = building.AddComponent<LocationStatusLook>();
        look.locationType = LocationType.Brewhaven;
        look.closedLook = new GameObject("Closed", building.Transform);
        look.openLook = new GameObject("Open", building.Transform);
        building.SetActive(true);
        world.Game.Host.RunFrame();
        Assert.Equal(closedShown, look.closedLook.ActiveSelf);
        Assert.Equal(!closedShown, look.openLook.ActiveSelf);

        // The pour opens the place and takes the money in one step, but its money has yet to land.
        world.Brewhaven.locationStatus = LocationStatus.Open;
        world.Dollars.Value -= 10;
        // In the closed case the stored status already says open, yet the closed look must stay
        // until the celebration.
        Assert.Equal(closedShown, look.closedLook.ActiveSelf);

        var celebration = GameObject.CreateInactive("Celebration", building.Transform);
        celebration.AddComponent<OpeningCelebration>().look = look;
        celebration.SetActive(true);
        Assert.False(look.closedLook.ActiveSelf);
        Assert.True(look.openLook.ActiveSelf);
    }
}
