namespace Cobbleton.Engine.Animation;

/// <summary>
/// A move to another state, taken when all its conditions hold and, with <see cref="HasExitTime"/>, once the current
/// state's normalised time has reached <see cref="ExitTime"/>. A transition needs a condition or an exit time.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The name of the target state.</summary>
    public string To { get; set; } = "";

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the current state (1 is one full play of its clip).</summary>
    public float ExitTime { get; set; } = 1f;

    public List<AnimatorCondition> Conditions { get; set; } = new();
}
