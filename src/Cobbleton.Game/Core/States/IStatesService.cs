/*
 * Defines how the game drives its state machine, with StatesService as the implementation.
 */
using Cobbleton.Game.Core.Storage;
using Stateless;

namespace Cobbleton.Game.Core.States;

/// <summary>Runs the application-state machine: start, configure, fire, and the transition events.</summary>
public interface IStatesService : IService
{
    delegate void TransitionEvent(IAppState state);

    /// <summary>
    /// Handlers receive the state being left, and the transition waits until they have all
    /// finished.
    /// </summary>
    event Func<IAppState, Task>? PreTransitionStartedAsync;

    event TransitionEvent? TransitionStarted;

    /// <summary>
    /// Raised with the new state, and skipped when the transition throws.
    /// </summary>
    event TransitionEvent? TransitionCompleted;

    IAppState? CurrentState { get; }

    /// <summary>
    /// Call this before configuring or firing; until then those calls throw and CurrentState is
    /// null.
    /// </summary>
    void StartStateMachine(IAppState initialState);

    StateMachine<IAppState, AppStateTrigger>.StateConfiguration Configure(IAppState state);

    StateMachine<IAppState, AppStateTrigger>.TriggerWithParameters<TArg0> SetTriggerParameter<TArg0>(AppStateTrigger trigger);

    StateMachine<IAppState, AppStateTrigger>.TriggerWithParameters<TArg0, TArg1> SetTriggerParameter<TArg0, TArg1>(AppStateTrigger trigger);

    StateMachine<IAppState, AppStateTrigger>.TriggerWithParameters<TArg0, TArg1, TArg2> SetTriggerParameter<TArg0, TArg1, TArg2>(AppStateTrigger trigger);

    Task FireAsync(AppStateTrigger trigger);

    string GetGraph();
}
