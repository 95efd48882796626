namespace Cobbleton.Engine.Animation;

/// <summary>A named state of an animator: the clip it plays and where it may go next.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>The clip; none makes a state that is over as soon as it is entered.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Tested in order once a frame; the first that holds is taken.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = new();

    public override string ToString() => Name;
}
