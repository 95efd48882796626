/*
 * Checks which object's CallLog gets the pointer calls when the headless host presses, drags and
 * taps on the screen. Box makes a 2D collider with a CallLog on the same object, and Screen turns
 * world points at z = 0 into the screen positions that the host's pointer takes. A press stays
 * bound to the collider it began on; the tests compare the logged calls of that object and of its
 * rivals.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Physics;

public sealed class ColliderPointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public ColliderPointerTests()
    {
        var cameraObject = new GameObject("camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = cameraObject.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Draws nothing; only its sorting matters here.</summary>
    private sealed class SortedRenderer : Renderer
    {
        public override void Emit(RenderContext context) { }
    }

    private static CallLog Box(string name, Vector3 position, Transform? parent = null, float size = 1f)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        return go.AddComponent<CallLog>();
    }

    private Vector2 Screen(float x, float y) => _camera.WorldToScreen(new Vector3(x, y, 0f));

    [Fact]
    public void Drag_and_release_go_to_the_pressed_collider_after_the_pointer_leaves_it()
    {
        var pressed = Box("pressed", new Vector3(-2f, 0f, 0f));
        var other = Box("other", new Vector3(2f, 0f, 0f));

        _host.Drag(Screen(-2f, 0f), Screen(2f, 0f));

        Assert.Equal("down", pressed.Calls[0]);
        Assert.Contains("drag", pressed.Calls);
        Assert.Equal("up", pressed.Calls[^1]);
        // The release falls outside the pressed collider, so it counts as "up" but not as a click.
        Assert.DoesNotContain("button", pressed.Calls);
        Assert.Empty(other.Calls);
    }

    /// <summary>
    /// The item is a child of the cell at the same depth, so it wins by default, even over a drawn
    /// cell when it draws nothing itself. It loses with sorting order 1 against the cell's 3, or
    /// when moved to z = 1, farther from the camera.
    /// </summary>
    public static TheoryData<string, string> Stacks => new()
    {
        { "nothing drawn", "item" },
        { "cell drawn, item inside its drawing", "item" },
        { "item drawn below the cell", "cell" },
        { "item behind the cell", "cell" },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void An_item_lying_on_a_cell_takes_the_tap_unless_drawn_or_placed_under_it(string stack, string winner)
    {
        var cell = Box("cell", Vector3.Zero);
        var item = Box("item", Vector3.Zero, cell.Transform, size: 0.8f);
        if (stack != "nothing drawn")
            cell.GameObject.AddComponent<SortedRenderer>().SortingOrder = 3;
        if (stack == "item drawn below the cell")
            item.GameObject.AddComponent<SortedRenderer>().SortingOrder = 1;
        if (stack == "item behind the cell")
            item.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        // The point (0.1, 0.1) lies in both boxes, with half sizes 0.5 and 0.4, so their order
        // alone decides.
        _host.Tap(Screen(0.1f, 0.1f));

        var (won, lost) = winner == "item" ? (item, cell) : (cell, item);
        Assert.Equal(new[] { "down", "up", "button" }, won.Calls);
        Assert.Empty(lost.Calls);
    }

    [Fact]
    public void A_loss_of_focus_releases_the_press_without_a_click()
    {
        var pressed = Box("pressed", Vector3.Zero);
        _host.PointerDown(Screen(0f, 0f));
        _host.RunFrame();

        // Losing focus sends the "up" itself; the real release after focus returns finds no press,
        // so neither a second "up" nor a "button" follows.
        _host.World.SetFocus(false);
        _host.RunFrame();
        _host.World.SetFocus(true);
        _host.PointerUp(Screen(0f, 0f));
        _host.RunFrame();

        Assert.Equal(new[] { "down", "up" }, pressed.Calls);
    }

    [Fact]
    public void A_building_with_a_box_is_picked_through_the_camera_and_disabled_colliders_are_not()
    {
        var building = new GameObject("building");
        building.Transform.Position = new Vector3(1f, 1f, 5f);
        building.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var log = building.AddComponent<CallLog>();
        var hidden = Box("hidden", new Vector3(1f, 1f, 0f));
        hidden.GameObject.GetComponent<BoxCollider2D>()!.Enabled = false;

        _host.Tap(Screen(1.5f, 0.5f));
        // The building spans 0 to 2 in x and y, so this tap misses it and the log holds the calls
        // of the first tap alone.
        _host.Tap(Screen(3f, 3f));

        Assert.Equal(new[] { "down", "up", "button" }, log.Calls);
        Assert.Empty(hidden.Calls);
    }
}
