/*
 * Checks how pointer input reaches a button, how the button's state shows in its tint, and when a
 * press passes through the interface to the world beneath. The constructor places one button and
 * counts its clicks, and the tests send taps, drags and moves through the host and run frames to
 * have them handled. For the last test a WorldProbe is registered as a further raycaster and
 * counts the presses that get to it.
 */
using System.Numerics;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.UI;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.Tests.UI.Events;

public sealed class PointerTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly Button _button;
    private int _clicks;

    public PointerTests()
    {
        // A 200 by 100 button centred at (200, 400).
        var rect = _ui.Add("button", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
        _ui.With<Image>(rect);
        _button = _ui.With<Button>(rect);
        _button.OnClick.AddListener(() => _clicks++);
        _ui.Host.RunFrame();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_tap_clicks_and_a_press_dragged_off_the_button_does_not()
    {
        _ui.Host.Tap(new Vector2(200, 400));
        Assert.Equal(1, _clicks);

        // The button spans y 350 to 450, so the release at 600 is outside it and the count stays
        // at 1.
        _ui.Host.Drag(new Vector2(200, 400), new Vector2(200, 600));
        Assert.Equal(1, _clicks);

        // Wandering off and back before letting go is still a click.
        _ui.Host.PointerDown(new Vector2(150, 400));
        _ui.Host.RunFrame();
        _ui.Host.PointerMove(new Vector2(150, 600));
        _ui.Host.RunFrame();
        _ui.Host.PointerMove(new Vector2(250, 420));
        // What counts is where the release happens: (250, 420) is inside the button, though not
        // where the press began.
        _ui.Host.PointerUp(new Vector2(250, 420));
        _ui.Host.RunFrame();
        Assert.Equal(2, _clicks);

        _button.Interactable = false;
        _ui.Host.Tap(new Vector2(200, 400));
        Assert.Equal(2, _clicks);
        Assert.Empty(_ui.Host.Errors);
    }

    [Fact]
    public void A_button_shows_hover_press_and_disabled_tints()
    {
        var image = (Image)_button.TargetGraphic!;
        // Without a fade the tint takes its final colour at once, so it can be compared exactly
        // after a couple of frames.
        _button.Colors.FadeDuration = 0;
        _ui.Host.PointerMove(new Vector2(200, 400));
        _ui.Host.RunFrames(2);
        Assert.Equal(SelectionState.Highlighted, _button.CurrentState);
        Assert.Equal(_button.Colors.Highlighted, image.Tint);

        _ui.Host.PointerDown(new Vector2(200, 400));
        _ui.Host.RunFrames(2);
        Assert.Equal(_button.Colors.Pressed, image.Tint);
        _ui.Host.PointerUp(new Vector2(200, 400));
        // The pointer still rests on the button here, so the disabled tint has to win over the
        // hover one.
        _button.Interactable = false;
        _ui.Host.RunFrames(2);
        Assert.Equal(_button.Colors.Disabled, image.Tint);
        // Greyed, not see-through: what lies behind a disabled button must not show through it.
        Assert.Equal(1f, image.Tint.A);
    }

    /// <summary>
    /// The ways in which the test opens the interface to presses, from none, through the button's
    /// image alone, to a group or the raycaster on the canvas root.
    /// </summary>
    public enum Opening
    {
        None,
        RaycastTargetOff,
        GroupLetsThrough,
        RaycasterOff,
    }

    [Theory]
    [InlineData(Opening.None, false)]
    [InlineData(Opening.RaycastTargetOff, true)]
    [InlineData(Opening.GroupLetsThrough, true)]
    [InlineData(Opening.RaycasterOff, true)]
    public void The_interface_keeps_presses_from_the_world_beneath_unless_it_lets_them_through(Opening opening, bool worldPressed)
    {
        var world = new WorldProbe();
        _ui.Host.Input.AddRaycaster(world);
        var image = (Image)_button.TargetGraphic!;
        switch (opening)
        {
            case Opening.RaycastTargetOff:
                image.RaycastTarget = false;
                break;
            case Opening.GroupLetsThrough:
                // Set on the root, so it reaches the button through its parent and not through the
                // button's own settings.
                _ui.With<CanvasGroup>(_ui.Root).BlocksRaycasts = false;
                break;
            case Opening.RaycasterOff:
                _ui.With<CanvasRaycaster>(_ui.Root).Enabled = false;
                break;
        }

        _ui.Host.Tap(new Vector2(200, 400));
        Assert.Equal(worldPressed ? 1 : 0, world.Presses);
        // Exactly one side hears the tap: either the button clicks or the world is pressed, never
        // both.
        Assert.Equal(worldPressed ? 0 : 1, _clicks);

        // Beside the button there is no interface, so the world hears the press in every case.
        _ui.Host.Tap(new Vector2(20, 20));
        // The count includes the first tap, so it is 2 where that one went through and 1 where the
        // button took it.
        Assert.Equal(worldPressed ? 2 : 1, world.Presses);
    }

    /// <summary>
    /// Stands in for the game world, acting both as the raycaster that is asked and as the receiver
    /// that is pressed.
    /// </summary>
    private sealed class WorldProbe : IPointerRaycaster, IPointerReceiver
    {
        public int Presses { get; private set; }

        public int Priority => 0;

        /// <summary>
        /// Claims every position, so a press missing from the count was taken by the interface and
        /// did not merely miss the world.
        /// </summary>
        public IPointerReceiver? Raycast(Vector2 position) => this;

        public void PointerDown(in PointerState pointer) => Presses++;

        public void PointerDrag(in PointerState pointer) { }

        public void PointerUp(in PointerState pointer, bool cancelled) { }
    }
}
