/*
 * Plays the shipped pick-up with its coin animation and checks the payment, the freed container
 * and the path of the coins. The constructor stores a 9-dollar pick-up and sets a 20-second timer,
 * so a test only has to call Start and step the host. The flight is measured in screen pixels:
 * Counter puts the money counter's coin at a chosen pixel, and OnScreen gives the centre of a
 * flying coin.
 */
using System.Numerics;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.UI;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Hud;
using Cobbleton.Game.Gameplay.Money;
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
        // The animation turning active is the sign that the timer has collected the money; 25
        // seconds leaves a margin over the 20 set in the constructor.
        _world.Board.Host.RunUntil(() => money.flyingAnimation!.GameObject.ActiveSelf, maxSeconds: 25);
        _world.Board.Host.RunSeconds(0.1);
        Assert.True(money.flyingAnimation!.IsPlayingAny, "the coins are still in the air");

        _world.Board.Await(money.Controller!.OnMouseDown());
        _world.Board.Host.RunSeconds(2);

        Assert.Equal(9, _world.Money);
        Assert.Equal(ConveyorStatus.Empty, _world.Stored[Slot].conveyorStatus);
        Assert.Null(_world.Belt!.containers[Slot].DollarsOrderPanel);
        Assert.False(money.GameObject.ActiveSelf);
        // One free panel shows that the timer and the tap together gave back a single panel, not
        // two.
        Assert.Equal(1, _world.Board.Merge.DollarsPanelsPool.FreeCount);
    }

    [Theory]
    [InlineData(false)] // tapped
    [InlineData(true)]  // collected by its timer
    public void The_coins_fly_from_the_pick_up_to_the_money_counter_and_land_on_its_coin(bool byTimer)
    {
        var camera = new GameObject("GameCoreCamera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 24f;
        camera.CullingMask = 1 << 8;
        var counter = Counter(new Vector2(90f, 40f));
        var money = _world.Start().containers[Slot].DollarsOrderPanel!;
        var host = _world.Board.Host;
        // The tap's task is left unawaited because the coins must be watched in flight, and
        // waiting for it could use up those frames.
        if (byTimer)
            host.RunUntil(() => money.flyingAnimation!.GameObject.ActiveSelf, maxSeconds: 25);
        else
            _ = money.Controller!.OnMouseDown();
        host.RunFrame();

        var flight = money.flyingAnimation!.GameObject.GetComponent<CoinsFlight>();
        Assert.NotNull(flight);
        var start = camera.WorldToScreen(money.Transform.Position);
        var icon = (RectTransform)counter.icon!.Transform;
        var target = icon.LocalToScreen(icon.Rect.Center);
        // Holds each coin's smallest distance to the counter's coin over the flight. It starts at
        // float.MaxValue, so a coin that is never measured fails the 12-pixel check instead of
        // passing unnoticed.
        var closest = flight.Coins.Select(_ => float.MaxValue).ToArray();
        Assert.Equal(5, flight.Coins.Count);
        Assert.All(flight.Coins, c => Assert.InRange(Vector2.Distance(OnScreen(c), start), 0f, 60f));
        while (money.flyingAnimation.IsPlayingAny)
        {
            // Coins scaled down to 0 are skipped, so a coin has to come near the target while it
            // still has some size.
            for (var i = 0; i < closest.Length; i++)
                if (flight.Coins[i].LocalScale.X > 0f)
                    closest[i] = Math.Min(closest[i], Vector2.Distance(OnScreen(flight.Coins[i]), target));
            host.RunFrame();
        }

        Assert.All(closest, d => Assert.InRange(d, 0f, 12f));
        Assert.Equal(9, _world.Money);
        host.RunSeconds(0.5);
        Assert.False(money.GameObject.ActiveSelf);
        Assert.Null(_world.Belt!.containers[Slot].DollarsOrderPanel);
    }

    /// <summary>The shipped money counter, its coin at the given window pixel.</summary>
    private PanelDollars Counter(Vector2 iconAt)
    {
        var assets = _world.Board.Host.World.Get<Engine.Assets.AssetRegistry>();
        var counter = assets.Load<Template>("Hud/MoneyCounter").Instantiate(null).GetComponent<PanelDollars>()!;
        var icon = (RectTransform)counter.icon!.Transform;
        // No canvas above it: the counter lies on the window's pixels, Y up.
        var shift = new Vector2(iconAt.X, _world.Board.Host.World.Screen.Height - iconAt.Y) - new Vector2(icon.Position.X, icon.Position.Y);
        // The shift is measured from the icon but moves the whole counter, so the icon lands on
        // the pixel wherever it sits inside the counter. On a screen 600 high, iconAt (90, 40)
        // becomes (90, 560).
        counter.Transform.Position += new Vector3(shift, 0f);
        return counter;
    }

    private static Vector2 OnScreen(RectTransform coin) => coin.LocalToScreen(coin.Rect.Center);
}
