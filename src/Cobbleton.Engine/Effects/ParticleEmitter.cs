using System.Numerics;
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Effects;

/// <summary>
/// Emits, moves and draws particles: a rate and bursts over an emission cycle, random start values drawn from the
/// world's random source (so a seed replays them), gravity, and size and colour over each particle's life.
/// Particles live in a fixed pool of <see cref="MaxParticles"/>; a frame allocates nothing. Deactivation clears them.
/// </summary>
public sealed class ParticleEmitter : Renderer, IAnimated
{
    private readonly ParticlePool _pool = new();
    private readonly EmissionClock _clock = new();

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether the emission cycle repeats; otherwise emission stops after one <see cref="Duration"/>.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = new();

    public int MaxParticles { get; set; } = 100;

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange Lifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>World units per second at emission.</summary>
    public FloatRange StartSpeed { get; set; } = FloatRange.Constant(1f);

    /// <summary>Width in world units (the height follows the sprite's shape).</summary>
    public FloatRange StartSize { get; set; } = FloatRange.Constant(0.2f);

    public ColorRange StartColor { get; set; } = ColorRange.Constant(Color.White);

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    public float Radius { get; set; }

    /// <summary>Half the spread of a cone, in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Acceleration in world units per second squared, as (0, -9.8, 0) for a fall.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Multiplies the start size over life (time 0-1); none keeps it.</summary>
    public AnimationCurve? SizeOverLife { get; set; }

    /// <summary>Multiplies the start colour over life (time 0-1); none keeps it.</summary>
    public ColorGradient? ColorOverLife { get; set; }

    /// <summary>The picture of a particle; none draws flat squares.</summary>
    public Sprite? Sprite { get; set; }

    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    public bool UseUnscaledTime { get; set; }

    public bool IsEmitting => _clock.Emitting && IsActiveAndEnabled;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => IsActiveAndEnabled && (_clock.Emitting || _pool.Count > 0);

    public int ParticleCount => _pool.Count;

    /// <summary>Starts an emission cycle from its beginning; live particles carry on.</summary>
    public void Play() => _clock.Start();

    /// <summary>Stops emitting; live particles die out, or vanish at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _clock.Stop();
        if (clear)
            _pool.Clear();
    }

    public void Clear() => _pool.Clear();

    /// <summary>Emits <paramref name="count"/> particles now, as many as the pool has room for.</summary>
    public void Spawn(int count)
    {
        if (count <= 0)
            return;
        _pool.EnsureCapacity(MaxParticles);
        var random = GameObject.World.Random;
        var toWorld = Space == ParticleSpace.World;
        var rotation = toWorld ? Transform.Rotation : Quaternion.Identity;
        var origin = toWorld ? Transform.Position : Vector3.Zero;
        for (var i = 0; i < count && !_pool.IsFull; i++)
        {
            var (offset, direction) = DrawStart(random);
            ref var p = ref _pool.Add();
            p.Position = origin + Vector3.Transform(offset, rotation);
            p.Velocity = Vector3.Transform(direction, rotation) * StartSpeed.Draw(random);
            p.Age = 0f;
            p.Lifetime = Lifetime.Draw(random);
            p.Size = StartSize.Draw(random);
            p.Color = StartColor.Draw(random);
        }
    }

    void IAnimated.Tick(float deltaTime, float unscaledDeltaTime)
    {
        var delta = UseUnscaledTime ? unscaledDeltaTime : deltaTime;
        if (_pool.Count > 0)
            _pool.Simulate(delta, GravityInSimulationSpace());
        Spawn(_clock.Advance(delta, this));
    }

    public override void Emit(RenderContext context)
    {
        if (_pool.Count == 0)
            return;
        var local = Space == ParticleSpace.Local;
        var matrix = Transform.LocalToWorld;
        var scale = local ? Math.Abs(Transform.LossyScale.X) : 1f;
        var pixelsPerUnit = context.PixelsPerWorldUnit * scale;
        var aspect = Sprite is { } s && s.Size.X > 0f ? s.Size.Y / s.Size.X : 1f;
        var image = Sprite is null ? DrawImage.Solid : DrawImage.Of(Sprite);
        for (var i = 0; i < _pool.Count; i++)
        {
            ref var p = ref _pool[i];
            var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            var width = p.Size * (SizeOverLife?.Evaluate(life) ?? 1f) * pixelsPerUnit;
            var color = ColorOverLife is null ? p.Color : p.Color * ColorOverLife.Evaluate(life);
            if (width <= 0f || color.A <= 0f)
                continue;
            var centre = context.WorldToPixels(local ? Vector3.Transform(p.Position, matrix) : p.Position);
            var size = new Vector2(width, width * aspect);
            context.List.AddRect(image, new RectF(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y), Vector2.Zero, Vector2.One, color, 0, size);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        GameObject.World.Get<ParticleRunner>().Register(this);
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        GameObject.World.Get<ParticleRunner>().Unregister(this);
        Stop(clear: true);
    }

    /// <summary>Gravity is given in the world; local particles need it in the emitter's axes and units.</summary>
    private Vector3 GravityInSimulationSpace()
    {
        var gravity = Gravity;
        if (gravity != Vector3.Zero && Space == ParticleSpace.Local && Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            gravity = Vector3.TransformNormal(gravity, toLocal);
        return gravity;
    }

    private (Vector3 Offset, Vector3 Direction) DrawStart(EngineRandom random)
    {
        if (Shape == ParticleShape.Cone)
        {
            var angle = (90f + random.Range(-ConeAngle, ConeAngle)) * MathUtil.Deg2Rad;
            var along = random.Range(-Radius, Radius);
            return (new Vector3(along, 0f, 0f), new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f));
        }
        var turn = random.Range(0f, MathF.Tau);
        var direction = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f);
        return (direction * (Radius * random.Value), direction);
    }
}
