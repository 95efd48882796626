namespace Cobbleton.Engine.Animation;

/// <summary>A trigger that a transition waits for; taking the transition resets it.</summary>
public sealed class AnimatorCondition
{
    /// <summary>The trigger's name, as given to <see cref="Animator.SetTrigger"/>.</summary>
    public string Parameter { get; set; } = "";
}
