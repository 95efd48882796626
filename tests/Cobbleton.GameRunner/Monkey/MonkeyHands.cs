using System.Numerics;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Money;
using Cobbleton.GameRunner.Bot;
using Cobbleton.Testing;

namespace Cobbleton.GameRunner.Monkey;

/// <summary>
/// Random gestures with no purpose: taps, double taps, drags and holds, mostly on the things a player touches
/// (cells, the belt and its money, seats, buttons, buildings on the map), plus losing and regaining focus and
/// jumps of the wall clock. Every choice comes from one seeded dice, so a seed replays the same run.
/// </summary>
internal sealed class MonkeyHands(HeadlessHost host, GameView view, Random dice, Action<string> report)
{
    public TimeSpan Jumped { get; private set; }

    public void Act()
    {
        var roll = dice.NextDouble();
        if (roll < 0.03)
            LoseFocus();
        else if (roll < 0.06)
            JumpClock();
        else if (roll < 0.5 && OffScreen(view.Active("MapPanel/Cluckery")) is { } away)
            PanToward(away);
        else
            Gesture(Somewhere(), Somewhere());
    }

    private void Gesture(Vector2 at, Vector2 to)
    {
        var kind = dice.Next(10);
        if (kind < 4)
            host.Tap(at);
        else if (kind < 6)
        {
            host.Tap(at);
            host.RunFrames(dice.Next(1, 12));
            host.Tap(at);
        }
        else if (kind < 9)
            host.Drag(at, to, dice.Next(1, 14));
        else
        {
            // A hold: pours on the map, a slow press elsewhere.
            host.PointerDown(at);
            host.RunFrames(dice.Next(1, 240));
            host.PointerUp(at);
            host.RunFrame();
        }
    }

    /// <summary>A point, mostly on something touchable.</summary>
    private Vector2 Somewhere()
    {
        var roll = dice.Next(100);
        var target = roll switch
        {
            < 20 => Pick(view.Foods().Select(f => f.Food.GameObject).Concat(view.Generators().Select(g => g.Generator.GameObject))),
            < 35 => Pick(view.Board?.cells.Select(c => c.GameObject)),
            < 48 => Pick(view.Belt?.containers.Select(c => c.GameObject)),
            < 55 => Pick(MonkeyScene.All<DollarsOrderPanel>(host).Select(m => m.GameObject)),
            < 63 => Pick(Enumerable.Range(0, 10).Select(i => view.Active($"GamePanel/Seats/Seat{i}")).OfType<Engine.Core.GameObject>()),
            // Home has its own small share: a monkey that went home at every other tap would hardly play.
            < 80 => Pick(MonkeyScene.All<Button>(host).Select(b => b.GameObject).Where(b => b.Name != "Home")),
            < 88 => Pick(new[] { view.Active("MapPanel/Cluckery"), view.Active("MapPanel/Brewhaven"), view.Active("GamePanel/Trash") }.OfType<Engine.Core.GameObject>()),
            < 90 => view.Active("LevelPage/Top/Home"),
            _ => null,
        };
        var screen = new Vector2(host.World.Screen.Width, host.World.Screen.Height);
        if (target is null)
            return new Vector2((float)dice.NextDouble() * screen.X, (float)dice.NextDouble() * screen.Y);
        // A finger lands near the middle, not on it.
        var at = view.OnScreen(target) + new Vector2((float)(dice.NextDouble() - 0.5) * 30, (float)(dice.NextDouble() - 0.5) * 30);
        return Vector2.Clamp(at, Vector2.Zero, screen - Vector2.One);
    }

    /// <summary>Where a building is when the map has been dragged so far that it is out of sight.</summary>
    private Vector2? OffScreen(Engine.Core.GameObject? building)
    {
        if (building is null)
            return null;
        var at = view.OnScreen(building);
        return at.X < 0 || at.Y < 0 || at.X >= host.World.Screen.Width || at.Y >= host.World.Screen.Height ? at : null;
    }

    /// <summary>A player who has lost the place on the map drags it back into sight.</summary>
    private void PanToward(Vector2 away)
    {
        var centre = new Vector2(host.World.Screen.Width, host.World.Screen.Height) / 2;
        var by = Vector2.Clamp(centre - away, -centre, centre);
        host.Drag(centre, centre + by, dice.Next(4, 14));
    }

    private Engine.Core.GameObject? Pick(IEnumerable<Engine.Core.GameObject>? candidates)
    {
        var list = candidates?.Where(c => c.ActiveInHierarchy).ToList();
        return list is { Count: > 0 } ? list[dice.Next(list.Count)] : null;
    }

    /// <summary>The window loses focus and is minimised for a while, as when the player answers the phone.</summary>
    private void LoseFocus()
    {
        var paused = dice.Next(2) == 0;
        host.World.SetFocus(false);
        if (paused)
            host.World.SetPaused(true);
        host.RunFrames(dice.Next(1, 120));
        if (paused)
            host.World.SetPaused(false);
        host.World.SetFocus(true);
        host.RunFrame();
    }

    /// <summary>The wall clock moves on, minutes to hours, as when the game lies unplayed in the background.</summary>
    private void JumpClock()
    {
        var minutes = dice.Next(4) == 0 ? dice.Next(60, 240) : dice.Next(1, 30);
        var by = TimeSpan.FromMinutes(minutes);
        host.Clock.JumpWallClock(by);
        Jumped += by;
        RunnerClock.Write(host);
        report($"clock jumped {minutes} min");
        host.RunFrame();
    }
}
