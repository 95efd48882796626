/*
 * Loads the real buy-a-seat panel from the game's content and works it in a headless host, for its
 * buttons and for its layout. Each test starts the belt world, instantiates the panel template,
 * runs a frame for its start-up and then opens it through its controller. Taps are sent to screen
 * positions, so they pass through layout and pointer handling like a player's.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Graphics;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Game.Tests.Gameplay.Conveyor;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Gameplay.Seats;

/// <summary>The shipped buy-a-seat panel at the smallest window, driven by the pointer.</summary>
public sealed class ShippedSeatPanelTests : IDisposable
{
    private readonly BeltWorld _world = new(ContentLocator.Find());

    public void Dispose() => _world.Dispose();

    private HeadlessHost Host => _world.Board.Host;

    [Theory]
    [InlineData(1033, false)] // short of the 1600 of the tenth seat
    [InlineData(1600, true)]
    public void Buy_looks_as_live_as_it_is_and_the_panel_closes_by_its_button(int money, bool canBuy)
    {
        // The size is set before the panel is instantiated, so its first layout is already made
        // for this window.
        Host.World.Screen.Width = 405;
        Host.World.Screen.Height = 720;
        _world.Board.FinishTutorial();
        // With nine seats owned the next cost is the last entry, 1600. A balance of 1033 is 567
        // short, and 1600 is just enough.
        _world.Board.Container.Resolve<ClientsDataConfig>().Data!.addSeatsCost = new[] { 0, 40, 100, 180, 300, 450, 650, 900, 1200, 1600 };
        _world.Start();
        var seats = _world.Board.Container.Resolve<SeatsStorageData>();
        seats.Value = 9;
        _world.Board.Container.Resolve<Dollars>().Value = money;
        var panel = Host.World.Get<AssetRegistry>().Load<Template>("Level/AddSeatsPanel").Instantiate(null).GetComponent<PanelAddSeats>()!;
        Host.RunFrame();
        // The panel hides itself while starting up, so it has to be opened by `Enable`.
        Assert.False(panel.GameObject.ActiveSelf);

        panel.Controller!.Enable();
        Host.RunSeconds(0.5);
        Assert.Equal(canBuy, panel.buySeatButton!.Interactable);
        // The face drawn last, over the button's own: a dimmed green alone still reads as a live button.
        var face = panel.buySeatButton.GameObject.GetComponentsInChildren<Image>().Last().ActiveSprite?.Key;
        Assert.Equal(canBuy ? "ui/button_primary" : "ui/button_off", face);
        // The rest is about a dead button only; with enough money the tap below would buy the
        // seat.
        if (canBuy)
            return;

        // A tap on the dead button must change neither the seats nor the money, and must leave the
        // panel open. The balance is compared with 1033 because only that case gets this far.
        Host.Tap(Host.ScreenCentre(panel.buySeatButton.GameObject));
        Host.RunSeconds(0.5);
        Assert.Equal((9, 1033), (seats.Value, _world.Board.Container.Resolve<Dollars>().Value));
        Assert.True(panel.GameObject.ActiveSelf);

        Host.Tap(Host.ScreenCentre(panel.closeButton!.GameObject));
        Host.RunSeconds(0.5);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_resized_window_keeps_the_panel_open_and_lays_it_out_again_at_the_middle()
    {
        _world.Board.FinishTutorial();
        _world.Start();
        var panel = Host.World.Get<AssetRegistry>().Load<Template>("Level/AddSeatsPanel").Instantiate(null).GetComponent<PanelAddSeats>()!;
        Host.RunFrame();
        panel.Controller!.Enable();
        Host.RunSeconds(0.5);
        // The button's parent is the visible window, and its centre is what must stay in the
        // middle.
        var window = panel.buySeatButton!.Transform.Parent!.GameObject;

        // Grows the window, shrinks it again and then changes its shape: the first two sizes are
        // both 9:16, the last is 1:2.
        foreach (var (width, height) in new[] { (810, 1440), (405, 720), (500, 1000) })
        {
            Host.World.Screen.Width = width;
            Host.World.Screen.Height = height;
            // The new layout has to be in place after a single frame.
            Host.RunFrame();
            Assert.True(panel.GameObject.ActiveSelf, $"closed at {width}x{height}");
            // Half a pixel of slack covers odd widths: 405 puts the middle at 202.5.
            Assert.Equal(width / 2f, Host.ScreenCentre(window).X, 0.5f);
            // Only the centre of the close button has to be on screen, which is the point a tap
            // would hit.
            var close = Host.ScreenCentre(panel.closeButton!.GameObject);
            Assert.True(close.X > 0 && close.X < width && close.Y > 0 && close.Y < height, $"the close button at {close} is off a {width}x{height} screen");
        }
    }
}
