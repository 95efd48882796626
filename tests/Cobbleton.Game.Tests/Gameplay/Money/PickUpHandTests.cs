/*
 * Draws the shipped pick-up for sixty frames with its hint hand switched on and compares the
 * screen rectangles of hand, price and pile. The money is stored and the camera placed before the
 * belt starts; the hand is then activated directly, since the tutorial is already finished.
 * Overlap judges the hand against the price, and Contains the fingertip against the pile.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Rendering.WorldRenderers;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Conveyor;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Gameplay.Money;

/// <summary>The shipped pick-up's hint hand, as the first money of the game shows it.</summary>
public sealed class PickUpHandTests : IDisposable
{
    private const int Slot = 4;
    private readonly BeltWorld _world = new(ContentLocator.Find());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_hint_hand_points_at_the_money_and_never_covers_its_price_as_it_bobs()
    {
        _world.Board.FinishTutorial();
        _world.Stored[Slot] = new ConveyorData { conveyorStatus = ConveyorStatus.Dollars, dollarsCount = 30 };
        var camera = new GameObject("GameCoreCamera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = 24f;
        camera.CullingMask = 1 << 8;
        var money = _world.Start().containers[Slot].DollarsOrderPanel!;
        var host = _world.Board.Host;
        money.handObject!.SetActive(true);
        var price = money.priceLabel!.GameObject;
        var pile = money.moneyRoot!.Transform.Find("Pile")!.GameObject;

        // The price must stay clear in each frame, but one touch of the pile is enough, so hits
        // are gathered with |= and checked after the loop.
        var touchedPile = false;
        for (var frame = 0; frame < 60; frame++)
        {
            host.RunFrame();
            var hand = host.DrawnBounds(money.handObject)!.Value;
            var label = host.DrawnBounds(price)!.Value;
            Assert.False(Overlap(hand, label), $"frame {frame}: the hand {hand} covers the price {label}");
            // The fingertip, the sprite's pivot, stays on the pile so the hand still says what to tap.
            var tip = camera.WorldToScreen(money.handObject.GetComponentsInChildren<SpriteRenderer>()[0].Transform.Position);
            touchedPile |= Contains(host.DrawnBounds(pile)!.Value, tip);
        }
        Assert.True(touchedPile, "the fingertip never reaches the money");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: spans 0 to
    /// 10 and 10 to 20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Edges count as inside here, unlike in Overlap.
    /// </summary>
    private static bool Contains(RectF r, Vector2 p) => p.X >= r.X && p.X <= r.XMax && p.Y >= r.Y && p.Y <= r.YMax;
}
