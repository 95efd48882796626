using System.Collections;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Core.Events;

/// <summary>
/// The persistent frame pump: turns the engine's frame, physics-step, late-frame, focus, pause and quit callbacks,
/// and a once-a-second timer on scaled game time, into bus events. It also hosts frame routines.
/// </summary>
public sealed class BehavioursHandler : Component
{
    private static readonly EventUpdate UpdateEvent = new();
    private static readonly EventFixedUpdate FixedUpdateEvent = new();
    private static readonly EventLateUpdate LateUpdateEvent = new();
    private static readonly EventSecondsUpdate SecondsUpdateEvent = new();

    protected override void Awake() => InvokeRepeating(SecondsUpdate, 1f, 1f);

    protected override void Update() => EventSystem.Raise(UpdateEvent);

    protected override void FixedUpdate() => EventSystem.Raise(FixedUpdateEvent);

    protected override void LateUpdate() => EventSystem.Raise(LateUpdateEvent);

    protected override void OnApplicationFocus(bool hasFocus) => EventSystem.Raise(new EventOnApplicationFocus(hasFocus));

    protected override void OnApplicationPause(bool paused) => EventSystem.Raise(new EventOnApplicationPause(paused));

    protected override void OnApplicationQuit() => EventSystem.Raise(new EventOnApplicationExit());

    /// <summary>Waits <paramref name="delay"/> seconds of scaled game time; ends at once for 0 or less.</summary>
    public IEnumerator Wait(float delay)
    {
        if (delay > 0)
            yield return new WaitForSeconds(delay);
    }

    public IEnumerator Wait(YieldInstruction yield)
    {
        yield return yield;
    }

    public IEnumerator WaitAnd(float delay, Action? action)
    {
        yield return Wait(delay);
        action?.Invoke();
    }

    public IEnumerator WaitAnd(YieldInstruction yield, Action? action)
    {
        yield return yield;
        action?.Invoke();
    }

    private void SecondsUpdate() => EventSystem.Raise(SecondsUpdateEvent);
}
