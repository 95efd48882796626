/*
 * Checks where AnimateFly_Default leaves a money object when the flight finishes, is cancelled or
 * has no target. Each test makes its MapWorld first, then gets the panel, money and target from
 * Build, and steps the world's host until the flight's task ends. The final position, visibility
 * and rotation tell the three outcomes apart.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Gameplay.Map;
using Xunit;

namespace Cobbleton.Game.Tests.Gameplay.Map;

public sealed class MoneyFlightTests
{
    [Fact]
    public void Flown_money_lands_on_the_target_then_waits_hidden_and_unturned_for_the_next_step()
    {
        using var world = new MapWorld();
        var (progress, money, target) = Build();
        var turnedBefore = money.Transform.Rotation;

        var flight = progress.AnimateFly_Default(money, Vector3.Zero, target, 0f, null);
        world.Game.Host.RunFrames(3);
        // Three frames leave the flight under way, so the money must still show here; hiding it
        // belongs to the end of the flight.
        Assert.True(money.ActiveSelf);
        world.Game.Await(flight);

        Assert.Equal(target.Position, money.Transform.Position);
        Assert.False(money.ActiveSelf);
        Assert.Equal(turnedBefore, money.Transform.Rotation);
    }

    [Fact]
    public void A_cancelled_flight_leaves_the_money_where_it_is()
    {
        using var world = new MapWorld();
        var (progress, money, target) = Build();
        using var cancellation = new CancellationTokenSource();

        var flight = progress.AnimateFly_Default(money, Vector3.Zero, target, 0f, cancellation);
        world.Game.Host.RunFrames(3);
        cancellation.Cancel();
        world.Game.Await(flight);
        // Read only after the flight's task has ended, so the thirty further frames prove that
        // nothing goes on moving the money.
        var stopped = money.Transform.Position;
        world.Game.Host.RunFrames(30);

        Assert.Equal(stopped, money.Transform.Position);
        Assert.NotEqual(target.Position, stopped);
        Assert.True(money.ActiveSelf);
    }

    [Fact]
    public void Without_a_target_the_money_stays_where_it_spread()
    {
        using var world = new MapWorld();
        var (progress, money, _) = Build();

        world.Game.Await(progress.AnimateFly_Default(money, Vector3.Zero, null, 0f, null));

        // The flight starts from the origin, so this length is the distance the money spread; the
        // extra 0.0001 leaves room for float rounding.
        Assert.InRange(new Vector2(money.Transform.Position.X, money.Transform.Position.Y).Length(), 0f, 0.7001f);
        Assert.False(money.ActiveSelf);
    }

    private static (PanelLocationProgress Progress, GameObject Money, Transform Target) Build()
    {
        var progress = new GameObject("Progress").AddComponent<PanelLocationProgress>();
        var target = new GameObject("FlyingMoneyRoot").Transform;
        target.Position = new Vector3(4f, 3f, 0f);
        return (progress, new GameObject("Money"), target);
    }
}
