/*
 * Instantiates the shipped level template for each test and checks its geometry and hierarchy: the
 * cells, the belt's waypoints, the seats and the client presenters. The constructor builds a host
 * and the level anew for every test case, and Dispose releases the host. Distances are compared
 * with numbers the game runs on, such as the belt's speed from the remote config defaults. The
 * clip theory loads animation clips by key and leaves the level's layout alone.
 */
using System.Numerics;
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Conveyor;
using Cobbleton.Game.Gameplay.Orders;
using Cobbleton.Game.Gameplay.Seats;
using Cobbleton.Testing;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Content;

/// <summary>
/// The shipped level as laid out: the board's pitch, the belt's loop past every seat, the seats' clients apart from
/// the seats, and clips that the game waits on ending.
/// </summary>
public sealed class ShippedLevelTests : IDisposable
{
    private readonly HeadlessHost _host = new(contentFolder: ContentLocator.Find());
    private readonly GameObject _level;

    public ShippedLevelTests()
    {
        // Comes before the holder is created, since CreateInactive is given no world to build in.
        _host.World.MakeCurrent();
        // Built under an inactive parent: laid out, but nothing wakes and asks for the game's services.
        var holder = GameObject.CreateInactive("Holder");
        _level = Assets.Load<Template>("Level/Level").Instantiate(holder.Transform);
    }

    public void Dispose() => _host.Dispose();

    private AssetRegistry Assets => _host.World.Get<AssetRegistry>();

    [Fact]
    public void The_board_has_31_cells_in_order_a_comfortable_pitch_apart_and_resting_items_do_not_touch()
    {
        var cells = _level.Transform.Find(GamePanel.TilesName)!.Children.Select(c => c.GameObject.GetComponent<CellPanel>()!).ToList();
        // The ids must run from 0 to 30 in hierarchy order, because the checks below use a cell's
        // index as its id.
        Assert.Equal(Enumerable.Range(0, 31), cells.Select(c => c.id));
        // Rows hold four cells. Cell 30 gives 30 / 4 = 7 and 30 % 4 = 2, so the last row has only
        // three.
        Assert.All(cells, c => Assert.Equal((c.id / 4, c.id % 4), (c.row, c.column)));
        var pitch = cells[1].Transform.Position.X - cells[0].Transform.Position.X;
        Assert.InRange(pitch, 1.5f, 2f);
        // Cell 4 is the first of the second row, straight below cell 0, so this compares the
        // vertical pitch with the horizontal one, to three decimals. Y falls from row to row,
        // which makes the difference positive.
        Assert.Equal(pitch, cells[0].Transform.Position.Y - cells[4].Transform.Position.Y, 3);

        foreach (var key in new[] { "Level/Food", "Level/FoodGenerator" })
        {
            var item = Assets.Load<Template>(key).Instantiate(GameObject.CreateInactive("Holder").Transform);
            var size = item.GetComponent<BoxCollider2D>()!.Size;
            // Items centred on neighbouring cells keep a gap only if the collider is narrower and
            // lower than one pitch.
            Assert.True(size.X < pitch && size.Y < pitch, $"{key}'s collider {size} reaches the next cell at {pitch}");
        }
    }

    [Fact]
    public void The_belt_is_a_closed_loop_past_every_seat_with_waypoints_further_apart_than_a_fifth_of_a_second()
    {
        var path = _level.Transform.Find("Belt/" + GameConveyorPanel.PathesName)!.Children.Select(c => c.Position).ToList();
        Assert.True(path.Count >= 31, $"{path.Count} waypoints");
        Assert.True(Vector3.Distance(path[0], path[^1]) < ContainerMovement.ReachedDistance, "the last waypoint closes the loop on the first");
        // The speed is in units per second, so 0.2 times it is the way travelled in a fifth of a
        // second. At a speed of 5, neighbouring waypoints must be more than 1 unit apart.
        var speed = (float)Defaults["ProductsConfig"]!["conveyorSpeed"]!;
        for (var i = 1; i < path.Count - 1; i++)
            Assert.True(Vector3.Distance(path[i - 1], path[i]) > 0.2f * speed, $"waypoints {i - 1} and {i} are closer than 0.2 s of travel");

        var seats = _level.GetComponentsInChildren<ChairPanel>(includeInactive: true).ToList();
        // Sorted first, so the seats may stand in any order in the hierarchy, but each id from 0
        // to 9 must occur exactly once.
        Assert.Equal(Enumerable.Range(0, 10), seats.Select(s => s.customerId).Order());
        foreach (var seat in seats)
        {
            var trigger = seat.GetComponent<BoxCollider2D>()!;
            var centre = new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y) + trigger.Offset;
            // A seat counts as passed when at least one sampled point of the path falls within its
            // trigger box on both axes. Waypoints alone would not do, as a seat may lie between
            // two of them.
            var passes = Samples(path).Any(p => Math.Abs(p.X - centre.X) <= trigger.Size.X / 2 && Math.Abs(p.Y - centre.Y) <= trigger.Size.Y / 2);
            Assert.True(passes, $"the belt does not pass seat {seat.customerId}");
        }
    }

    [Fact]
    public void Every_seat_has_its_own_client_presenter_which_is_not_a_child_of_a_seat()
    {
        var presenters = _level.GetComponentsInChildren<OrderContainerPanel>(includeInactive: true).ToList();
        Assert.Equal(Enumerable.Range(0, 10), presenters.Select(p => p.customerId).Order());
        // Climbs through every ancestor up to the root, so a seat anywhere above the presenter
        // fails the test, not just a direct parent.
        foreach (var presenter in presenters)
            for (var above = presenter.Transform.Parent; above is not null; above = above.Parent)
                Assert.Null(above.GameObject.GetComponent<ChairPanel>());
    }

    /// <summary>
    /// The number is the shortest length allowed, in seconds. Only the two walks to the chair must
    /// last at least 1 s; for clips given 0, the check that counts is that they do not loop.
    /// </summary>
    [Theory]
    [InlineData("Clients/ToChairFromLeft", 1.0)]
    [InlineData("Clients/ToChairFromRight", 1.0)]
    [InlineData("Clients/FromChairToLeft", 0)]
    [InlineData("Clients/FromChairToRight", 0)]
    [InlineData("Orders/HideOrder", 0)]
    [InlineData("Orders/Tick", 0)]
    [InlineData("Seats/Panel_ShowScale30s", 0)]
    [InlineData("Seats/Panel_HideScale30s", 0)]
    [InlineData("Board/Notice", 0)]
    [InlineData("Items/HideScale30s", 0)]
    [InlineData("Items/HideScale30sTimer", 0)]
    [InlineData("Money/Fly", 0)]
    public void Clips_the_game_waits_on_end_and_the_walk_to_the_seat_outlasts_the_boards_load(string key, double minimumSeconds)
    {
        var clip = Assets.Load<AnimationClip>(key);
        Assert.False(clip.Loop, $"{key} loops, and the game waits for it to end");
        Assert.True(clip.Length >= minimumSeconds, $"{key} lasts {clip.Length} s");
    }

    private static readonly JObject Defaults = JObject.Parse(File.ReadAllText(Path.Combine(ContentLocator.Find(), "texts", "RemoteConfigDefaults.json")));

    /// <summary>Points along the path, a tenth of a unit apart.</summary>
    private static IEnumerable<Vector2> Samples(List<Vector3> path)
    {
        for (var i = 1; i < path.Count; i++)
        {
            // Truncation makes the spacing a little wider than 0.1 at times: a stretch of 0.35
            // gets 3 steps of about 0.117. A stretch shorter than 0.1 still gets one step, which
            // keeps the division below from dividing by zero.
            var steps = Math.Max(1, (int)(Vector3.Distance(path[i - 1], path[i]) / 0.1f));
            // Both ends are included, so an inner waypoint is yielded twice, which does not matter
            // to a search for any hit.
            for (var s = 0; s <= steps; s++)
            {
                // Without the cast, integer division would give 0 for every step but the last.
                var p = Vector3.Lerp(path[i - 1], path[i], s / (float)steps);
                yield return new Vector2(p.X, p.Y);
            }
        }
    }
}
