namespace Cobbleton.Engine.Animation;

/// <summary>The states of an animator, each with a clip, and the transitions between them. Pure data.</summary>
public sealed class AnimatorController
{
    public string Name { get; set; } = "";

    /// <summary>The state entered on activation; empty means the first of <see cref="States"/>.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorState> States { get; set; } = new();

    /// <summary>Transitions tested from whatever state is current, before the current state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; set; } = new();

    public AnimatorState? FindState(string name)
    {
        foreach (var state in States)
            if (state.Name == name)
                return state;
        return null;
    }

    public AnimatorState? GetDefaultState() => DefaultState.Length > 0 ? FindState(DefaultState) : States.Count > 0 ? States[0] : null;

    /// <summary>Whether one of the states plays a clip of this name.</summary>
    public bool HasClip(string clipName)
    {
        foreach (var state in States)
            if (state.Clip?.Name == clipName)
                return true;
        return false;
    }
}
