/*
 * Checks the conveyor belt inside a BeltWorld: restoring stored loads, riding the loop, sending
 * double-tapped board items to a free container, and refusing them when the belt is full. Setup
 * order matters, because Start builds the loads from the Stored records, so those are filled first
 * and a record written later has no view. The tests then move containers through MoveOnConveyor or
 * tap through DoubleTap, and compare the containers with the stored records and the board's
 * records. Gaps turns positions into distances along the path for the spacing test.
 */
using System.Numerics;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Tests.Gameplay.Conveyor;

public sealed class ConveyorBeltTests : IDisposable
{
    private readonly BeltWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns the item looked up before the tap, so a test can go on following it after it has
    /// left the cell.
    /// </summary>
    private FoodPanel DoubleTap(int cell)
    {
        var item = _world.Food(cell);
        item.Controller!.DoubleClick();
        return item;
    }

    [Fact]
    public void A_start_restores_the_stored_loads_in_the_same_containers_on_distinct_waypoints_and_runs_the_belt()
    {
        _world.Board.FinishTutorial();
        _world.Board.StoreBoard();
        _world.Stored[3] = new ConveyorData { conveyorStatus = ConveyorStatus.Food, productId = 2 };
        _world.Stored[7] = new ConveyorData { conveyorStatus = ConveyorStatus.Dollars, dollarsCount = 12 };
        // The status decides, not the product id: this record still names product 2 but must
        // restore as an empty container, which is why 28 of the 30 count as empty below.
        _world.Stored[9] = new ConveyorData { conveyorStatus = ConveyorStatus.Empty, productId = 2 };

        var belt = _world.Start();

        Assert.Equal(Enumerable.Range(0, 30), belt.containers.Select(c => c.id));
        Assert.Equal(2, belt.containers[3].FoodPanel!.ProductId);
        Assert.True(belt.containers[3].FoodPanel!.IsOnConveyor);
        Assert.False(belt.containers[3].FoodPanel!.IsColliderEnabled);
        Assert.Equal(12, belt.containers[7].DollarsOrderPanel!.Controller!.DollarsCount);
        Assert.Equal(28, belt.containers.Count(c => c.IsEmpty));
        Assert.Empty(_world.Board.Records);
        Assert.All(belt.containers, c => Assert.Equal(3f, c.speed));
        // All ride at one speed, so containers placed on distinct waypoints stay apart.
        var positions = belt.containers.Select(c => c.Transform.Position).ToArray();
        for (var a = 0; a < positions.Length; a++)
            for (var b = a + 1; b < positions.Length; b++)
                Assert.True(Vector3.Distance(positions[a], positions[b]) > 1f);
    }

    [Fact]
    public void Containers_ride_the_closed_loop_and_come_round_again()
    {
        _world.Board.FinishTutorial();
        var container = _world.Start().containers[0];
        var start = container.currentPathIndex;
        var seen = new HashSet<int>();

        // The step limit ends the loop if a container gets stuck. At the starting speed of 3, 4000
        // steps of 0.02 s cover 240 units, nearly two laps of a loop about 126 units round.
        for (var step = 0; step < 4000 && seen.Count < BeltWorld.Waypoints; step++)
        {
            container.MoveOnConveyor(0.02f);
            // The index may equal the waypoint count at the closing end of the path; the remainder
            // folds that value onto waypoint 0, so it is not counted as an extra one.
            seen.Add(container.currentPathIndex % BeltWorld.Waypoints);
        }

        Assert.Equal(BeltWorld.Waypoints, seen.Count);
        Assert.Equal(BeltWorld.Radius, container.Transform.Position.Length(), 0.5f);
        Assert.InRange(start, 0, BeltWorld.Waypoints);
    }

    [Fact]
    public void Spacing_between_containers_holds_over_many_laps()
    {
        _world.Board.FinishTutorial();
        var belt = _world.Start();
        // They set off together: each has come the same way from the waypoint it was placed on, give or take the
        // one physics step that the container made last may wait before it first moves.
        var travelled = belt.containers.Select(c => Vector3.Distance(belt.conveyorPath[c.currentPathIndex].Position, c.Transform.Position)).ToArray();
        var oneStep = belt.containers[0].speed * _world.Board.Host.World.Time.FixedDeltaTime;
        Assert.All(travelled, t => Assert.InRange(t, travelled.Max() - oneStep - 0.001f, travelled.Max()));
        // Measured before the long ride, so that the comparison is with the spacing the belt
        // itself set up rather than with a computed ideal.
        var before = Gaps(belt);

        // About twenty laps of a loop of radius 20 at 2 units a second.
        for (var step = 0; step < 64000; step++)
            foreach (var container in belt.containers)
            {
                // Giving all containers the same speed before each move means that a changed gap
                // can come only from error built up in the movement, such as distance lost at
                // waypoints.
                container.speed = 2f;
                container.MoveOnConveyor(0.02f);
            }

        Assert.All(before.Zip(Gaps(belt)), pair => Assert.Equal(pair.First, pair.Second, 0.05f));
    }

    /// <summary>How far along the path each container is ahead of container 0.</summary>
    private static float[] Gaps(GameConveyorPanel belt)
    {
        var path = belt.conveyorPath;
        var along = new float[path.Length];
        // Running total of segment lengths: along[i] is the distance from the path's first point
        // to point i, and the last entry serves as the length of a full lap.
        for (var i = 1; i < path.Length; i++)
            along[i] = along[i - 1] + Vector3.Distance(path[i - 1].Position, path[i].Position);
        var perimeter = along[^1];
        // Adds the straight distance from the waypoint at currentPathIndex, so that index must
        // name the waypoint behind the container, not the one it is heading for.
        float At(ContainerMovement c) => along[c.currentPathIndex] + Vector3.Distance(path[c.currentPathIndex].Position, c.Transform.Position);
        var first = At(belt.containers[0]);
        // A remainder in C# keeps the sign of the dividend, hence the second one. With a lap of
        // 125, container 0 at 100 and another at 10, the difference of -90 becomes 35, the
        // distance ahead across the seam.
        return belt.containers.Skip(1).Select(c => ((At(c) - first) % perimeter + perimeter) % perimeter).ToArray();
    }

    [Fact]
    public void A_double_tapped_ordered_item_leaves_the_board_for_a_free_container_that_is_recorded_before_the_flight()
    {
        _world.Board.FinishTutorial();
        _world.Seat(0, (2, 7));
        _world.Board.StoreBoard((0, 2), (1, 1));
        _world.Start();

        var item = DoubleTap(0);
        var container = _world.Belt!.containers.Single(c => c.FoodPanel == item);

        // No frame has run since the tap, so the record must have been written during the tap
        // itself; a game closed in mid-flight would still find the item on the belt.
        Assert.Equal(ConveyorStatus.Food, _world.Stored[container.id].conveyorStatus);
        Assert.Equal(2, _world.Stored[container.id].productId);
        Assert.Equal(new[] { 1 }, _world.Board.Records.Select(r => r.cellId));
        Assert.True(_world.Board.Cell(0).Free);
        // The item is parented to the moving container, so a local position of zero means it has
        // landed, wherever the container has got to.
        _world.Board.Host.RunUntil(() => item.Transform.LocalPosition == Vector3.Zero);
        Assert.Same(container.Transform, item.Transform.Parent);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);

        // An item nobody ordered stays where it is.
        DoubleTap(1);
        Assert.Equal(1, _world.Belt.containers.Count(c => c.FoodPanel is not null));
    }

    [Fact]
    public void A_full_belt_shows_the_notice_and_leaves_the_item_and_every_container_as_they_were()
    {
        _world.Board.FinishTutorial();
        _world.Seat(0, (2, 7));
        _world.Board.StoreBoard((0, 2));
        // Ids 0 to 28 carry money, which leaves container 29 as the one place the item could go.
        for (var id = 0; id < 29; id++)
            _world.Stored[id] = new ConveyorData { conveyorStatus = ConveyorStatus.Dollars, dollarsCount = 1 };
        var belt = _world.Start();
        // The last container is claimed by a record whose view has not come yet: it is not free either.
        _world.Stored[29] = new ConveyorData { conveyorStatus = ConveyorStatus.Food, productId = 2 };
        var notice = _world.ShowableNotice();

        var item = DoubleTap(0);

        Assert.True(notice.IsShowing);
        Assert.Same(_world.Board.Cell(0).Transform, item.Transform.Parent);
        Assert.False(item.IsOnConveyor);
        // The refused item keeps its board record, so it is neither lost nor stored twice.
        Assert.Single(_world.Board.Records);
        Assert.Null(belt.containers[29].FoodPanel);
        Assert.Equal(ConveyorStatus.Food, _world.Stored[29].conveyorStatus);
    }

    [Fact]
    public void An_item_starting_within_reach_of_its_target_lands_at_once()
    {
        var belt = _world.Start();
        var item = new Cobbleton.Engine.Core.GameObject("item").Transform;
        var target = new Cobbleton.Engine.Core.GameObject("target").Transform;
        // About 0.71 units from the target at the origin. No frame runs before the asserts, so the
        // flight has to finish within the call.
        item.Position = new Vector3(0.5f, 0.5f, 0f);

        var flight = belt.MoveObjectAsync(item, target, static () => true);

        Assert.True(flight.IsCompleted);
        Assert.Equal(Vector3.Zero, item.Position);
    }
}
