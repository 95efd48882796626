namespace Cobbleton.Engine.Effects;

/// <summary>Where particles start and which way they fly, in the emitter's local XY plane.</summary>
public enum ParticleShape
{
    /// <summary>Every way around the emitter, starting within <see cref="ParticleEmitter.Radius"/> of it.</summary>
    Circle,

    /// <summary>Up the emitter's Y axis, spread by <see cref="ParticleEmitter.ConeAngle"/> each side, starting along a line of half-width <see cref="ParticleEmitter.Radius"/>.</summary>
    Cone,
}

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSpace
{
    /// <summary>They move with the emitter.</summary>
    Local,

    /// <summary>They stay where they were emitted when the emitter moves.</summary>
    World,
}
