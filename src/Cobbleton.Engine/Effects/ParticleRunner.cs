using Cobbleton.Engine.Animation;

namespace Cobbleton.Engine.Effects;

/// <summary>Simulates the enabled particle emitters in the animation phase, after clips and animators have posed them.</summary>
public sealed class ParticleRunner : AnimationPhaseSystem
{
    public override int Order => 100;
}
