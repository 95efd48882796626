using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: one current state playing its clip, moved on by triggers,
/// bools and exit times. Entering a state is immediate (no cross-fade). Activation enters the default state;
/// deactivation forgets the state and any pending trigger, so an inactive animator reports no state.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly ClipBindings _bindings = new();
    private readonly ClipPlayback _playback = new();
    private readonly HashSet<string> _triggers = new();
    private AnimatorState? _state;
    private AnimatorController? _controller;

    /// <summary>The states; given to an active animator, it enters the default state at once.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            _playback.Stop();
            if (IsActiveAndEnabled && value?.GetDefaultState() is { } state)
                Enter(state, 0f);
        }
    }

    /// <summary>Rate of play of every state: 1 is normal, 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>The current state's name, or empty while inactive or without a controller.</summary>
    public string CurrentStateName => IsActiveAndEnabled ? _state?.Name ?? "" : "";

    public AnimatorStateInfo GetCurrentStateInfo() =>
        IsActiveAndEnabled && _state is not null
            ? new AnimatorStateInfo(_state.Name, _playback.NormalizedTime, _playback.Duration, _state.Clip?.Loop == true)
            : default;

    public bool HasState(string name) => Controller?.FindState(name) is not null;

    public bool HasClip(string clipName) => Controller?.HasClip(clipName) == true;

    /// <summary>Whether the named state is current and has not yet played through once.</summary>
    public bool IsPlaying(string stateName) => CurrentStateName == stateName && _playback.NormalizedTime < 1f;

    /// <summary>Enters the named state at once, at <paramref name="normalizedTime"/>; ignored while inactive, logged when unknown.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!IsActiveAndEnabled)
            return;
        var state = Controller?.FindState(stateName);
        if (state is null)
        {
            GameObject.World.Log.Warning($"The animator of '{GameObject.Name}' has no state '{stateName}'.");
            return;
        }
        Enter(state, normalizedTime);
    }

    /// <summary>Enters the named state and completes once it has played through or was left: true, or false when the token was cancelled first.</summary>
    public Task<bool> PlayAsync(string stateName, CancellationToken token = default)
    {
        Play(stateName);
        return WaitAsync(stateName, token);
    }

    /// <summary>Completes once the named state is not playing (at once when it is not current).</summary>
    public Task<bool> WaitAsync(string stateName, CancellationToken token = default) =>
        AnimationWaits.WhileAsync(GameObject.World, () => IsPlaying(stateName), token);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Resolves the clips' targets again at their next entry, after children or components were added.</summary>
    public void Rebind() => _bindings.Clear();

    void IAnimated.Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (_state is null)
            return;
        var delta = (UseUnscaledTime ? unscaledDeltaTime : deltaTime) * Math.Max(0f, Speed * _state.Speed);
        _playback.Advance(delta, GameObject.World.Time.FrameCount);
        // An event of the clip may have switched the object off.
        if (_state is null || Controller is null)
            return;
        var next = FirstOpen(Controller.AnyStateTransitions, fromAnyState: true) ?? FirstOpen(_state.Transitions, fromAnyState: false);
        if (next is null)
            return;
        var target = Controller.FindState(next.To);
        if (target is null)
        {
            GameObject.World.Log.Warning($"The animator of '{GameObject.Name}' has a transition to an unknown state '{next.To}'.");
            return;
        }
        foreach (var condition in next.Conditions)
            _triggers.Remove(condition.Parameter);
        Enter(target, 0f);
    }

    protected internal override void OnEnable()
    {
        GameObject.World.Get<AnimationSystem>().Register(this);
        if (Controller?.GetDefaultState() is { } state)
            Enter(state, 0f);
    }

    protected internal override void OnDisable()
    {
        _state = null;
        _playback.Stop();
        _triggers.Clear();
        GameObject.World.Get<AnimationSystem>().Unregister(this);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _state = state;
        var binding = state.Clip is null ? null : _bindings.For(state.Clip, GameObject);
        _playback.Start(binding, normalizedTime * (binding?.Duration ?? 0f), GameObject.World.Time.FrameCount);
    }

    private AnimatorTransition? FirstOpen(List<AnimatorTransition> transitions, bool fromAnyState)
    {
        foreach (var transition in transitions)
        {
            // From any state, only a trigger may enter the current state again; an exit time alone would restart it
            // every time it came round.
            if (fromAnyState && transition.To == _state!.Name && transition.Conditions.Count == 0)
                continue;
            if (IsOpen(transition))
                return transition;
        }
        return null;
    }

    private bool IsOpen(AnimatorTransition transition)
    {
        if (transition.HasExitTime && _playback.NormalizedTime < transition.ExitTime)
            return false;
        if (!transition.HasExitTime && transition.Conditions.Count == 0)
            return false;
        foreach (var condition in transition.Conditions)
            if (!_triggers.Contains(condition.Parameter))
                return false;
        return true;
    }
}
