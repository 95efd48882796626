/*
 * Drives box colliders through a headless world and checks the enter, stay and exit calls that a
 * CallLog component records on the objects. Trigger builds a box with a log at a given place,
 * Mover shifts its object in fixed steps, and the host then runs frames until a log shows an
 * awaited call or a frame count is used up. Assertions read the logs afterwards, so frames must
 * run between a change and its check.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's world; the field
    /// initializer has it running before a test creates objects.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Moves its object by a fixed velocity every fixed step, as the conveyor's containers do.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Velocity { get; set; }

        protected internal override void FixedUpdate() => Transform.Position += Velocity * GameObject.World.Time.FixedDeltaTime;
    }

    private static (GameObject Object, CallLog Log) Trigger(string name, float x, float y = 0f, bool isTrigger = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().IsTrigger = isTrigger;
        return (go, go.AddComponent<CallLog>());
    }

    [Fact]
    public void Two_triggers_moved_by_their_transforms_enter_stay_and_exit_on_both_sides()
    {
        var (left, leftLog) = Trigger("left", -3f);
        var (right, rightLog) = Trigger("right", 3f);
        left.AddComponent<Mover>().Velocity = new Vector3(2f, 0f, 0f);
        right.AddComponent<Mover>().Velocity = new Vector3(-2f, 0f, 0f);

        // The centres start 6 apart and close at 4 units a second, so the unit boxes meet after
        // about 1.25 s and part after about 1.75 s, once they have passed through each other.
        _host.RunUntil(() => leftLog.Calls.Count > 0, 5, "the two meet");
        Assert.True(Math.Abs(left.Transform.Position.X - right.Transform.Position.X) < 1f);
        _host.RunUntil(() => leftLog.Calls.Contains("exit right"), 5, "the two part");

        Assert.Equal(new[] { "enter right", "exit right" }, leftLog.WithoutStays);
        Assert.Equal(new[] { "enter left", "exit left" }, rightLog.WithoutStays);
        Assert.Contains("stay right", leftLog.Calls);
        // Enter and exit were compared above, so equal totals mean both sides also got the same
        // number of stays.
        Assert.Equal(leftLog.Calls.Count, rightLog.Calls.Count);
        Assert.Equal(0, _host.World.Get<Physics2DSystem>().ContactCount);
    }

    public static TheoryData<string> Removals => new() { "disable collider", "deactivate object", "deactivate parent", "destroy object" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_collider_that_goes_away_ends_its_contact_on_both_sides_once(string removal)
    {
        var parent = new GameObject("parent");
        var (item, itemLog) = Trigger("item", 0f);
        item.Transform.SetParent(parent.Transform);
        // The cell is solid: one trigger in the pair is enough for both sides to be called.
        var (_, cellLog) = Trigger("cell", 0.5f, isTrigger: false);
        _host.RunUntil(() => cellLog.Calls.Count > 0, 1, "contact");

        switch (removal)
        {
            case "disable collider":
                item.GetComponent<BoxCollider2D>()!.Enabled = false;
                break;
            case "deactivate object":
                item.SetActive(false);
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            default:
                GameObject.Destroy(item);
                break;
        }
        // Extra frames give a repeated exit or a late stay time to appear in the logs.
        _host.RunFrames(5);

        Assert.Equal(new[] { "enter cell", "exit cell" }, itemLog.WithoutStays);
        Assert.Equal(new[] { "enter item", "exit item" }, cellLog.WithoutStays);
        // WithoutStays hides stays, so only this line catches one that arrives after the exit.
        Assert.Equal("exit item", cellLog.Calls[^1]);
        Assert.Empty(_host.Errors);
    }

    public static TheoryData<string, bool> Pairs => new()
    {
        { "boxes sharing an edge", false },
        { "box turned into its neighbour", true },
        { "turned box beside a box corner", false },
        { "turned box reaching into a box corner", true },
        { "two solid boxes", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Contacts_need_real_overlap_and_a_trigger(string pair, bool meet)
    {
        var (_, log) = Trigger("a", 0f, isTrigger: pair != "two solid boxes");
        var b = new GameObject("b");
        switch (pair)
        {
            case "boxes sharing an edge":
            case "two solid boxes":
                // At 1 the edges of two unit boxes just touch; at 0.5 they overlap by half,
                // leaving the missing trigger as the only reason for no contact.
                b.Transform.Position = new Vector3(pair == "two solid boxes" ? 0.5f : 1f, 0f, 0f);
                b.AddComponent<BoxCollider2D>();
                break;
            case "box turned into its neighbour":
                // Turned, the box reaches 0.707 from its centre, so its corner lies at 0.393,
                // inside the neighbour's edge at 0.5; unturned it would stop at 0.6.
                b.Transform.Position = new Vector3(1.1f, 0f, 0f);
                b.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                b.AddComponent<BoxCollider2D>();
                break;
            default:
                // A unit box turned 45 degrees faces the corner with an edge 0.5 from its centre, which sits 0.6 or
                // 0.4 beyond the corner along the diagonal: their bounds overlap either way, the boxes only in the second.
                var gap = pair == "turned box beside a box corner" ? 0.6f : 0.4f;
                // 0.7071 splits the gap over both axes: 0.6 puts the centre at about 0.924 on
                // each, and the bounds still reach back to 0.217.
                b.Transform.Position = new Vector3(0.5f + gap * 0.7071f, 0.5f + gap * 0.7071f, 0f);
                b.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                b.AddComponent<BoxCollider2D>();
                break;
        }
        _host.RunFrames(3);
        Assert.Equal(meet, log.Calls.Contains("enter b"));
    }
}
