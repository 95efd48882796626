using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Conveyor;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Gameplay.Money;

/// <summary>The shipped pick-up, whose coins fly off when it is collected, on a belt with the shipped delay.</summary>
public sealed class ShippedPickUpTests : IDisposable
{
    private const int Slot = 4;
    private readonly BeltWorld _world = new(ContentLocator.Find());

    public ShippedPickUpTests()
    {
        _world.Board.FinishTutorial();
        var config = _world.Board.Container.Resolve<LocationsConfig>().Data!;
        config.isWithSecondsToDestroy = true;
        config.secondsToDestroyDollarsPanel = 20;
        _world.Stored[Slot] = new ConveyorData { conveyorStatus = ConveyorStatus.Dollars, dollarsCount = 9 };
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_tap_while_the_pick_up_flies_off_by_itself_still_frees_its_container_for_the_next_delivery()
    {
        var money = _world.Start().containers[Slot].DollarsOrderPanel!;
        _world.Board.Host.RunUntil(() => money.flyingAnimation!.GameObject.ActiveSelf, maxSeconds: 25);
        _world.Board.Host.RunSeconds(0.1);
        Assert.True(money.flyingAnimation!.IsPlayingAny, "the coins are still in the air");

        _world.Board.Await(money.Controller!.OnMouseDown());
        _world.Board.Host.RunSeconds(2);

        Assert.Equal(9, _world.Money);
        Assert.Equal(ConveyorStatus.Empty, _world.Stored[Slot].conveyorStatus);
        Assert.Null(_world.Belt!.containers[Slot].DollarsOrderPanel);
        Assert.False(money.GameObject.ActiveSelf);
        Assert.Equal(1, _world.Board.Merge.DollarsPanelsPool.FreeCount);
    }
}
