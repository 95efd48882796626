/*
 * Drives the map camera through simulated pointer input and checks where it ends up, when a pan
 * starts and stops, and which of map and board is visible. Each test builds its own MapWorld, sets
 * the tutorial flag before BuildMap, and then reads the mover's position or the state of the
 * cameras controller. Pointer steps are followed by frames, since the controller's state is read
 * only after a frame has run. The last test uses a controller with no world at all.
 */
using System.Numerics;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Cameras;
using Cobbleton.Game.Gameplay.Map;
using Cobbleton.Game.Tests.Gameplay.Map;
using Xunit;

namespace Cobbleton.Game.Tests.Gameplay.Cameras;

public sealed class CamerasTests
{
    /// <summary>
    /// Screen position in pixels at which the drags and presses begin.
    /// </summary>
    private static readonly Vector2 Empty = new(200, 650);

    [Fact]
    public void A_drag_pans_with_the_pointer_and_the_box_holds_the_camera_while_the_target_overshoots()
    {
        using var world = new MapWorld();
        world.Player.isFirstLocationTutorialShowed = true;
        world.BuildMap();
        var mover = world.Mover!;
        // A box this narrow lets drags of a few units run into its edge.
        mover.minX = -1;
        mover.maxX = 1;
        var ppu = world.MapCamera!.PixelsPerUnit;
        var start = mover.Transform.Position.X;

        // The camera moves against the pointer: half a unit's worth of pixels to the left takes it
        // half a unit to the right.
        world.Game.Host.Drag(Empty, Empty - new Vector2(ppu * 0.5f, 0));
        Assert.Equal(start + 0.5f, mover.Transform.Position.X, 3);

        world.Game.Host.Drag(Empty, Empty - new Vector2(ppu * 3, 0));
        Assert.Equal(1f, mover.Transform.Position.X, 3);

        // The target went 2.5 past the edge: dragging back 2 units still leaves the camera on the edge.
        world.Game.Host.Drag(Empty, Empty + new Vector2(ppu * 2, 0));
        Assert.Equal(1f, mover.Transform.Position.X, 3);
        // The target is now at 3.5 - 2 = 1.5, so one more unit brings it to 0.5, inside the box,
        // and the camera follows again.
        world.Game.Host.Drag(Empty, Empty + new Vector2(ppu * 1, 0));
        Assert.Equal(0.5f, mover.Transform.Position.X, 3);
    }

    /// <summary>
    /// The two distances lie on either side of the drag threshold: 8 pixels stay a press, 40 become
    /// a pan.
    /// </summary>
    [Theory]
    [InlineData(8f, 0)]
    [InlineData(40f, 1)]
    public void Only_a_drag_past_the_threshold_starts_a_pan(float pixels, int expectedStarts)
    {
        using var world = new MapWorld();
        world.Player.isFirstLocationTutorialShowed = true;
        world.BuildMap();
        var starts = 0;
        world.Cameras.OnCameraStartMoving += () => starts++;
        var host = world.Game.Host;
        host.PointerDown(Empty);
        host.RunFrame();
        host.PointerMove(Empty + new Vector2(pixels, 0));
        host.RunFrame();
        // Read while the pointer is still down, because the release ends the pan.
        Assert.Equal(expectedStarts == 1, world.Cameras.IsMoving);
        host.PointerUp(Empty + new Vector2(pixels, 0));
        host.RunFrame();
        Assert.Equal(expectedStarts, starts);
        Assert.False(world.Cameras.IsMoving);
    }

    [Fact]
    public void Blocked_input_holds_the_camera_and_ends_a_pan_but_a_jump_still_applies()
    {
        using var world = new MapWorld();
        world.Player.isFirstLocationTutorialShowed = true;
        world.BuildMap();
        var host = world.Game.Host;
        host.PointerDown(Empty);
        host.RunFrame();
        // 60 pixels is well past the threshold, so a pan is certain to be under way when the input
        // is blocked.
        host.PointerMove(Empty + new Vector2(60, 0));
        host.RunFrame();
        Assert.True(world.Cameras.IsMoving);

        // Blocking ends the running pan at once, without a frame or a release of the pointer.
        world.Cameras.BlockInput(true);
        Assert.False(world.Cameras.IsMoving);
        // Taken after the block, so the distance already panned does not count; the pointer is
        // still down and moves on, yet three frames must leave the camera here.
        var held = world.Mover!.Transform.Position;
        host.PointerMove(Empty + new Vector2(200, 0));
        host.RunFrames(3);
        Assert.Equal(held, world.Mover.Transform.Position);

        // Setting the position directly does not go through the input, so the block does not hold
        // it back.
        world.Cameras.SetMapCameraPosition(new Vector3(2, 3, -10));
        Assert.Equal(new Vector3(2, 3, -10), world.Mover.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_visibility_switch_shows_either_the_board_or_the_map(bool board)
    {
        using var world = new MapWorld();
        world.Player.isFirstLocationTutorialShowed = true;
        world.BuildMap();
        // The board has to be shown before the switch is used, so that both it and the map exist
        // to be turned on or off.
        world.Game.ShowBoard();
        world.Game.Container.Resolve<VisabilityManager>().SetGameCoreCameraEnabled(board);

        Assert.Equal(board, world.Game.Board!.GameObject.ActiveSelf);
        Assert.Equal(!board, world.Game.Container.Resolve<MapPanelController>().Panel!.GameObject.ActiveSelf);
        Assert.Equal(!board, world.MapCamera!.Enabled);
    }

    [Fact]
    public void Without_a_container_the_controller_gives_no_camera_and_does_nothing()
    {
        var controller = new CamerasContainerController();
        Assert.Null(controller.ActiveCamera);
        Assert.False(controller.IsMoving);
        // These two calls have no assertion after them: the test passes if neither throws.
        controller.BlockInput(true);
        controller.SetGameCoreCameraEnabled(true);
    }
}
