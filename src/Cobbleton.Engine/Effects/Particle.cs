using System.Numerics;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Effects;

/// <summary>One live particle, kept by value in its emitter's pool.</summary>
internal struct Particle
{
    /// <summary>In the emitter's local space or in the world, as the emitter simulates.</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
