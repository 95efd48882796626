namespace Cobbleton.Engine.Effects;

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each emission cycle.</summary>
public record struct ParticleBurst(float Time, int Count);
