using System.Numerics;

namespace Cobbleton.Engine.Effects;

/// <summary>The live particles of one emitter, by value in one array that is reallocated only when its size setting changes.</summary>
internal sealed class ParticlePool
{
    private Particle[] _particles = Array.Empty<Particle>();

    public int Count { get; private set; }

    public bool IsFull => Count >= _particles.Length;

    public ref Particle this[int index] => ref _particles[index];

    /// <summary>Sizes the pool to <paramref name="capacity"/>, keeping the oldest particles that fit.</summary>
    public void EnsureCapacity(int capacity)
    {
        capacity = Math.Max(0, capacity);
        if (_particles.Length == capacity)
            return;
        var resized = new Particle[capacity];
        Count = Math.Min(Count, capacity);
        Array.Copy(_particles, resized, Count);
        _particles = resized;
    }

    /// <summary>Takes a slot for a new particle; call only when not <see cref="IsFull"/>.</summary>
    public ref Particle Add() => ref _particles[Count++];

    public void Clear() => Count = 0;

    /// <summary>Ages and moves every particle; the dead are squeezed out in order, so the drawing order of the living never jumps.</summary>
    public void Simulate(float delta, Vector3 gravity)
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            var p = _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += gravity * delta;
            p.Position += p.Velocity * delta;
            _particles[kept++] = p;
        }
        Count = kept;
    }
}
