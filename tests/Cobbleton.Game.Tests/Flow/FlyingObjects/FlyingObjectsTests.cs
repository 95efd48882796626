/*
 * Plays energy rewards through the flying effect and watches the objects in flight and the values
 * sent to a counter. Show starts the effect and returns its task unawaited, because the effect
 * moves on only while the test runs host frames. Tests that want a counter register a
 * CounterTarget first; the others see the effect without one.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Flow.FlyingObjects;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.Tests.Flow.PendingRewards;

namespace Cobbleton.Game.Tests.Flow.FlyingObjects;

/// <summary>The flying energy reward: how many objects fly, what the counter shows, and a flight without a target or cut short.</summary>
public sealed class FlyingObjectsTests : IDisposable
{
    private readonly RewardsWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A counter that records every value it was told to show.</summary>
    private sealed class CounterTarget : IFlyingObjectTarget
    {
        public CounterTarget(Vector3 position)
        {
            TargetTransform = new GameObject("Counter").Transform;
            TargetTransform.Position = position;
        }

        public Transform? TargetTransform { get; }

        public List<int> Shown { get; } = new();

        /// <summary>
        /// The last value shown, or 0 before the first.
        /// </summary>
        public int GetValue() => Shown.Count == 0 ? 0 : Shown[^1];

        public void SetValue(int newValue) => Shown.Add(newValue);
    }

    private Task Show(params Reward[] rewards)
    {
        _world.Enter();
        return _world.Flying.ShowRewards(rewards, CancellationToken.None);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    [InlineData(12, 5)]
    public void An_energy_reward_flies_up_to_five_objects_and_the_counter_ends_at_the_stored_energy(int count, int objects)
    {
        // Placed away from the origin, where the burst without a target is measured, so the
        // objects have a way to travel.
        var target = new CounterTarget(new Vector3(3, 4, 0));
        _world.Flying.RegisterTarget(ResourceType.Energy, target);
        var stored = _world.Energy;

        // The second energy reward of 40 must change neither the number of objects nor the
        // counter: both follow the first reward alone.
        var show = Show(new Reward(ResourceType.Energy, count), new Reward(ResourceType.Energy, 40));
        var most = 0;
        _world.Host.RunUntil(() =>
        {
            // Sampled on every check of the wait, since the number in flight falls again as
            // objects land.
            most = Math.Max(most, _world.ObjectsInFlight);
            return show.IsCompleted;
        }, 10);

        Assert.Equal(objects, most);
        // Integer division, with the remainder made up by the final value. For 12 energy and 5
        // objects the step is 2: the counter shows stored - 12, -10, -8, -6, -4, -2, then stored.
        // For 3 and 3 the last step already reaches stored, which is then shown twice.
        var step = count / objects;
        var expected = new List<int> { stored - count };
        for (var i = 1; i <= objects; i++)
            expected.Add(stored - count + i * step);
        expected.Add(stored);
        Assert.Equal(expected, target.Shown);
        Assert.Equal(0, _world.ObjectsInFlight);
    }

    [Fact]
    public void Without_a_target_the_objects_burst_and_hover_where_they_spread()
    {
        var show = Show(new Reward(ResourceType.Energy, 2));
        // Positions are taken at 0.6 and again at 1.1 seconds; equal lists mean that the objects
        // stand still after the burst.
        _world.Host.RunSeconds(0.6);
        var hovering = _world.Flying.ObjectContainer.Children.Where(c => c.GameObject.Name == "FlyingStar").Select(c => c.Position).ToList();
        _world.Host.RunSeconds(0.5);
        var later = _world.Flying.ObjectContainer.Children.Where(c => c.GameObject.Name == "FlyingStar").Select(c => c.Position).ToList();
        _world.Host.RunUntil(() => show.IsCompleted, 10);

        Assert.Equal(2, hovering.Count);
        Assert.Equal(hovering, later);
        // The spread is at most 0.5 around the origin in x and y, with a small margin for
        // rounding.
        Assert.All(hovering, p => Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Y), Vector2.Zero), 0f, 0.5f + 1e-4f));
        Assert.True(show.IsCompletedSuccessfully);
        Assert.Equal(0, _world.ObjectsInFlight);
    }

    [Fact]
    public void A_batch_without_energy_shows_nothing_and_does_not_pause()
    {
        var show = Show(new Reward(ResourceType.Dollars, 50));

        // No frame has been run since the call, so the task must have completed within it.
        Assert.True(show.IsCompletedSuccessfully);
        Assert.Contains(_world.Host.Lines, l => l.Message == "[RewardsViews] ShowRewards([[Dollars:50]])");
        Assert.Contains(_world.Host.Lines, l => l.Message == "[RewardsViews] ShowRewards completed");
    }

    [Fact]
    public void Cancelling_releases_every_object_still_counts_and_sparks_each_one_and_ends_with_a_cancellation()
    {
        var target = new CounterTarget(new Vector3(3, 4, 0));
        _world.Flying.RegisterTarget(ResourceType.Energy, target);
        var stored = _world.Energy;
        using var source = new CancellationTokenSource();
        _world.Enter();
        var show = _world.Flying.ShowRewards([new Reward(ResourceType.Energy, 5)], source.Token);
        // One frame lets the effect begin, so the cancellation meets objects already under way.
        _world.Host.RunFrame();
        source.Cancel();
        _world.Host.RunUntil(() => show.IsCompleted, 5);
        _world.Host.RunFrame();

        Assert.True(show.IsCanceled);
        Assert.DoesNotContain(_world.Flying.ObjectContainer.Children, c => c.GameObject.Name == "FlyingStar" && !c.GameObject.IsDestroyed);
        // With 20 energy stored this is 15, 16, 17, 18, 19, 20 and the closing 20: the counter
        // gets its full course despite the cancellation.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => stored - 5 + i).Append(stored), target.Shown);
        Assert.Equal(5, _world.Flying.ObjectContainer.Children.Count(c => c.GameObject.Name == "FlyingParticlesShot" && !c.GameObject.IsDestroyed));
    }
}
