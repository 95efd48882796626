/*
 * Takes the place of the state machine in tests: FireAsync writes down each trigger's key and
 * counts the firings open at once, while the current state stays null. A test can set Gate to hold
 * firings open, then read Fired for their order and MostAtOnce for their overlap. The events drop
 * their handlers, so code waiting for a transition to be announced hears nothing.
 */
using Cobbleton.Game.Core.States;
using Stateless;

namespace Cobbleton.Game.Tests.Gameplay.Map;

/// <summary>A states service that only records the triggers fired at it, and how many firings overlapped.</summary>
public sealed class RecordingStates : IStatesService
{
    public List<string> Fired { get; } = new();

    public event Func<IAppState, Task>? PreTransitionStartedAsync
    {
        add { }
        remove { }
    }

    public event IStatesService.TransitionEvent? TransitionStarted
    {
        add { }
        remove { }
    }

    public event IStatesService.TransitionEvent? TransitionCompleted
    {
        add { }
        remove { }
    }

    public IAppState? CurrentState => null;

    /// <summary>When set, every firing stays open until the task it gives completes.</summary>
    public Func<Task>? Gate { get; set; }

    public int MostAtOnce { get; private set; }

    private int _running;

    public async Task FireAsync(AppStateTrigger trigger)
    {
        // Everything up to the await runs before the caller gets the task back, so the key and the
        // peak can be read at once. Two calls held by Gate give a peak of 2; without a gate, calls
        // made one after another leave it at 1.
        Fired.Add(trigger.triggerKey);
        _running++;
        MostAtOnce = Math.Max(MostAtOnce, _running);
        if (Gate is not null)
            await Gate();
        _running--;
    }

    public void StartStateMachine(IAppState initialState) => throw new NotSupportedException();

    public StateMachine<IAppState, AppStateTrigger>.StateConfiguration Configure(IAppState state) => throw new NotSupportedException();

    public StateMachine<IAppState, AppStateTrigger>.TriggerWithParameters<TArg0> SetTriggerParameter<TArg0>(AppStateTrigger trigger) =>
        throw new NotSupportedException();

    public StateMachine<IAppState, AppStateTrigger>.TriggerWithParameters<TArg0, TArg1> SetTriggerParameter<TArg0, TArg1>(AppStateTrigger trigger) =>
        throw new NotSupportedException();

    public StateMachine<IAppState, AppStateTrigger>.TriggerWithParameters<TArg0, TArg1, TArg2> SetTriggerParameter<TArg0, TArg1, TArg2>(AppStateTrigger trigger) =>
        throw new NotSupportedException();

    public string GetGraph() => string.Empty;
}
