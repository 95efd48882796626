/*
 * Watches objects moved by Moover's task and coroutine methods and checks their path, timing, end
 * point and completion callback. The constructor makes the world current before a test starts a
 * move, and the test then steps the host until the move is done. Follow collects the samples for
 * the timing checks, while _completed lists the objects handed to the callback.
 */
using System.Numerics;
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Gameplay.Motion;
using Cobbleton.Game.Tests.Gameplay.Energy;
using static Cobbleton.Game.Gameplay.Motion.Moover;

namespace Cobbleton.Game.Tests.Gameplay.Motion;

public sealed class MooverTests : IDisposable
{
    private static readonly Vector3 Start = new(0, 0, 0);
    private static readonly Vector3 End = new(10, 0, 0);

    /// <summary>
    /// Field initialisers run in written order and before the constructor body, so the world is
    /// built before _obj, and MakeCurrent comes after both.
    /// </summary>
    private readonly ResourceWorld _world = new();
    private readonly GameObject _obj = new("moved");
    private readonly List<GameObject> _completed = new();

    public MooverTests() => _world.Host.World.MakeCurrent();

    public void Dispose() => _world.Dispose();

    private double Now => _world.Host.World.Time.UnscaledTime;

    /// <summary>The x position after every frame until the task ends, with the real time it was seen at.</summary>
    private List<(double At, float X)> Follow(Task task)
    {
        var seen = new List<(double, float)>();
        _world.Host.RunUntil(() =>
        {
            // Sampling inside the stop condition also records the check that finds the task
            // completed, which is why seen[^1] can serve as the arrival time.
            seen.Add((Now, _obj.Transform.Position.X));
            return task.IsCompleted;
        }, 5);
        // Rethrows an exception from the move, so a failed task is not mistaken for an arrival.
        task.GetAwaiter().GetResult();
        return seen;
    }

    [Fact]
    public void A_straight_move_passes_through_the_line_in_its_time_and_ends_on_the_end_point()
    {
        var begin = Now;
        var seen = Follow(MoveObjAsync(_obj, Start, End, 1f, null, _completed.Add));
        Assert.Equal(End, _obj.Transform.Position);
        Assert.Equal(new[] { _obj }, _completed);
        Assert.InRange(seen[^1].At - begin, 0.98, 1.07);
        Assert.Contains(seen, s => s.X is > 4f and < 6f);
        // Equal to its own sorted copy, the list shows that x never steps backwards.
        Assert.Equal(seen.Select(s => s.X).Order(), seen.Select(s => s.X));
    }

    [Fact]
    public void Cancelling_halfway_still_ends_on_the_end_point_and_completes()
    {
        using var cancel = new CancellationTokenSource();
        var task = MoveObjAsync(_obj, Start, End, 1f, null, _completed.Add, cancel.Token);
        _world.Host.RunSeconds(0.5);
        Assert.InRange(_obj.Transform.Position.X, 4f, 6f);
        cancel.Cancel();
        _world.Host.RunUntil(() => task.IsCompleted, 1);
        // A cancelled move ends as a success, so a caller awaiting it has no cancellation
        // exception to catch.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(End, _obj.Transform.Position);
        Assert.Equal(new[] { _obj }, _completed);
    }

    [Fact]
    public void A_speed_up_of_two_runs_at_one_point_four_times_the_rate_after_half_the_move_time()
    {
        var flat = new MovementOffsetCurves(AnimationCurve.Constant(0), AnimationCurve.Constant(0));
        var begin = Now;
        var seen = Follow(MoveObj(_obj, Start, End, 1f, flat, 2f, _completed.Add));
        // Gives the distance covered in one frame from the given time on. The ratio of two such
        // steps compares speeds without knowing the frame length, as long as the frames are
        // equally long.
        double Step(double at)
        {
            var i = seen.FindIndex(s => s.At - begin >= at);
            return seen[i + 1].X - seen[i].X;
        }
        // The samples lie on either side of the change at 0.5 seconds. The second half of the path
        // takes 0.5 / 1.4, about 0.357 seconds, so arrival is expected near 0.857.
        Assert.Equal(1.4, Step(0.7) / Step(0.2), 2);
        // Half a second at the normal rate, then the other half at 1.4 times it.
        Assert.InRange(seen[^1].At - begin, 0.5 + 0.5 / 1.4 - 0.02, 0.5 + 0.5 / 1.4 + 0.04);
        Assert.Equal(End, _obj.Transform.Position);
    }

    [Fact]
    public void Curves_that_are_zero_at_both_ends_bend_only_the_middle_of_the_path()
    {
        var bump = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 3), new Keyframe(1, 0));
        var task = MoveObjAsync(_obj, Start, End, 1f, new MovementOffsetCurves(AnimationCurve.Constant(0), bump), _completed.Add);
        Assert.Equal(Start, _obj.Transform.Position);
        var heights = new List<float>();
        _world.Host.RunUntil(() =>
        {
            heights.Add(_obj.Transform.Position.Y);
            return task.IsCompleted;
        }, 5);
        // The curve peaks at 3 halfway, but a frame may step over that moment, so the highest
        // sample can fall slightly short.
        Assert.InRange(heights.Max(), 2.8f, 3f);
        Assert.Equal(End, _obj.Transform.Position);
    }

    [Fact]
    public void A_destroyed_object_is_skipped_and_still_completes_and_no_time_arrives_at_once()
    {
        var task = MoveObjAsync(_obj, Start, End, 1f, null, _completed.Add);
        _world.Host.RunSeconds(0.3);
        GameObject.Destroy(_obj);
        _world.Host.RunUntil(() => task.IsCompleted, 2);
        Assert.True(task.IsCompletedSuccessfully);
        // The callback still receives the destroyed object's reference, so code run on completion
        // must be ready for that.
        Assert.Equal(new[] { _obj }, _completed);

        var other = new GameObject("other");
        var instant = MoveObjAsync(other, Start, End, 0f);
        _world.Host.RunUntil(() => instant.IsCompleted, 1);
        Assert.Equal(End, other.Transform.Position);
        // Checked last, so it covers both the destroyed object and the move of zero length.
        Assert.Empty(_world.Host.Errors);
    }

    [Fact]
    public void A_routine_reads_the_end_object_once_when_it_starts()
    {
        var target = new GameObject("target");
        target.Transform.Position = End;
        var source = new GameObject("source");
        MainApp.StartCoroutine(MoveObjCoroutine(_obj, source.Transform, target.Transform, 0.5f, null, _completed.Add));
        _world.Host.RunFrames(2);
        // Moved after two frames, well inside the half second: a routine that kept reading the
        // target would finish at -50 instead of 10.
        target.Transform.Position = new Vector3(-50, 0, 0);
        _world.Host.RunUntil(() => _completed.Count == 1, 2);
        Assert.Equal(End, _obj.Transform.Position);
    }
}
