namespace Cobbleton.Engine.Animation;

/// <summary>Moves clips and animators on in the animation phase of each frame, after updates and awaited continuations.</summary>
public sealed class AnimationSystem : AnimationPhaseSystem
{
    public override int Order => 0;
}
