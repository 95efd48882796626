/*
 * Runs a particle emitter in a headless host with a fixed frame of 1/16 s and checks counts,
 * states and drawn positions. Puff builds a short burst emitter, which some tests adjust before
 * the first frame; Centres reads the drawn quads back as points. Sixteen frames make exactly one
 * second, so the expected counts and distances can be worked out by hand.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Effects;
using Cobbleton.Engine.Rendering;
using Cobbleton.Engine.Tests.Rendering;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Effects;

public sealed class ParticleEmitterTests
{
    private const double Frame = 1.0 / 16;

    /// <summary>A puff: ten particles at once, then nothing; each lives half a second.</summary>
    private static ParticleEmitter Puff(HeadlessHost host, ParticleSpace space = ParticleSpace.Local)
    {
        TestCamera.Create();
        // Created inactive so that the settings are in place before the emitter wakes.
        var go = GameObject.CreateInactive("puff");
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Rate = 0;
        emitter.Duration = 0.25f;
        emitter.Loop = false;
        emitter.Bursts.Add(new ParticleBurst(0f, 10));
        emitter.Lifetime = FloatRange.Constant(0.5f);
        emitter.StartSpeed = new FloatRange(1f, 3f);
        emitter.StartSize = new FloatRange(0.1f, 0.3f);
        emitter.Space = space;
        go.SetActive(true);
        return emitter;
    }

    /// <summary>
    /// The midpoint of two opposite corners is the centre, even for a turned quad.
    /// </summary>
    private static Vector2[] Centres(HeadlessHost host) => host.DrawList.Quads.ToArray().Select(q => (q.TopLeft + q.BottomRight) / 2).ToArray();

    [Fact]
    public void A_burst_spawns_on_the_first_frame_and_its_particles_die_together_after_their_lifetime()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var emitter = Puff(host);
        Assert.True(emitter.IsAlive);

        host.RunFrame();
        Assert.Equal(10, emitter.ParticleCount);
        Assert.Equal(10, host.DrawList.Count);
        // Seven frames in, a particle is at most 7/16 = 0.44 s old and lives on, while the 0.25 s
        // of emission is over; after nine it is at least 8/16 = 0.5 s old and gone.
        host.RunFrames(6);
        Assert.False(emitter.IsEmitting);
        Assert.Equal(10, emitter.ParticleCount);
        host.RunFrames(2);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
        Assert.Equal(0, host.DrawList.Count);

        emitter.Play();
        host.RunFrame();
        Assert.Equal(10, emitter.ParticleCount);
        emitter.GameObject.SetActive(false);
        Assert.False(emitter.IsAlive);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles_and_another_seed_does_not()
    {
        Vector2[] Run(int seed)
        {
            using var host = new HeadlessHost(seed, frameSeconds: Frame);
            Puff(host);
            host.RunFrames(4);
            return Centres(host);
        }

        var first = Run(7);
        // Ten different centres show that the particles spread out; piled on one point, they would
        // make the comparisons below say little.
        Assert.Equal(10, first.Distinct().Count());
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void A_rate_emits_its_count_per_second_over_frames_and_stops_at_the_pool_size()
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var emitter = Puff(host);
        emitter.Bursts.Clear();
        emitter.Rate = 20;
        // Duration is still 0.25 s, or four frames, so emission over sixteen frames needs the
        // loop.
        emitter.Loop = true;
        emitter.Lifetime = FloatRange.Constant(10f);
        emitter.Play();

        // 1.25 particles a frame: the fractions carry over, so sixteen frames make twenty.
        host.RunFrames(16);
        Assert.Equal(20, emitter.ParticleCount);
        // Another sixteen frames would bring the count to 40, and none dies within its 10 s, so 25
        // can come only from the cap.
        emitter.MaxParticles = 25;
        host.RunFrames(16);
        Assert.Equal(25, emitter.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 2f)]
    [InlineData(ParticleSpace.World, 0f)]
    public void Local_particles_follow_a_moving_emitter_and_world_particles_stay_behind(ParticleSpace space, float followed)
    {
        using var host = new HeadlessHost(frameSeconds: Frame);
        var emitter = Puff(host, space);
        // With no speed of its own, a particle moves sideways only if the emitter carries it
        // along.
        emitter.StartSpeed = FloatRange.Constant(0f);
        emitter.Gravity = new Vector3(0, -16, 0);
        host.RunFrame();
        var before = Centres(host)[0];

        emitter.Transform.LocalPosition = new Vector3(2, 0, 0);
        host.RunFrame();
        var after = Centres(host)[0];
        Assert.Equal(followed * TestCamera.PixelsPerUnit, after.X - before.X, 3);
        // Gravity pulls down the screen whichever space the particles live in: 16 units/s² over one frame of 1/16 s.
        Assert.Equal(TestCamera.PixelsPerUnit / 16f, after.Y - before.Y, 3);
    }
}
