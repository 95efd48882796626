using Cobbleton.Engine.Core;
using Stateless;
using Stateless.Graph;

namespace Cobbleton.Game.Core.States;

/// <summary>The application-state machine over the state-machine library.</summary>
public sealed class StatesService : IStatesService
{
    private StateMachine<IAppState, AppStateTrigger>? _stateMachine;

    public event Func<IAppState, Task>? PreTransitionStartedAsync;

    public event IStatesService.TransitionEvent? TransitionStarted;

    public event IStatesService.TransitionEvent? TransitionCompleted;

    public IAppState? CurrentState => _stateMachine?.State;

    public void StartStateMachine(IAppState initialState)
    {
        // The library resumes on the thread pool unless told to keep the context; a transition would then end
        // after a wall-clock delay, some frames later, and the machine would run off the main thread.
        _stateMachine = new StateMachine<IAppState, AppStateTrigger>(initialState) { RetainSynchronizationContext = true };
        _stateMachine.OnTransitionedAsync(t =>
        {
            Log.Info($"OnTransitionedAsync: {t.Source} -> {t.Destination} via {t.Trigger}");
            return Task.CompletedTask;
        });
    }

    public StateMachine<IAppState, AppStateTrigger>.StateConfiguration Configure(IAppState state) => Machine.Configure(state);

    public StateMachine<IAppState, AppStateTrigger>.TriggerWithParameters<TArg0> SetTriggerParameter<TArg0>(AppStateTrigger trigger) =>
        Machine.SetTriggerParameters<TArg0>(trigger);

    public StateMachine<IAppState, AppStateTrigger>.TriggerWithParameters<TArg0, TArg1> SetTriggerParameter<TArg0, TArg1>(AppStateTrigger trigger) =>
        Machine.SetTriggerParameters<TArg0, TArg1>(trigger);

    public StateMachine<IAppState, AppStateTrigger>.TriggerWithParameters<TArg0, TArg1, TArg2> SetTriggerParameter<TArg0, TArg1, TArg2>(AppStateTrigger trigger) =>
        Machine.SetTriggerParameters<TArg0, TArg1, TArg2>(trigger);

    public async Task FireAsync(AppStateTrigger trigger)
    {
        var machine = Machine;
        var handlers = PreTransitionStartedAsync;
        if (handlers is not null && machine.State is { } current)
        {
            // Every handler starts before any is awaited; the transition waits for the slowest.
            var running = handlers.GetInvocationList().Cast<Func<IAppState, Task>>().Select(h => h(current)).ToArray();
            await Task.WhenAll(running);
        }
        TransitionStarted?.Invoke(machine.State);
        try
        {
            await machine.FireAsync(trigger);
            TransitionCompleted?.Invoke(machine.State);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    public string GetGraph() => UmlDotGraph.Format(Machine.GetInfo());

    private StateMachine<IAppState, AppStateTrigger> Machine =>
        _stateMachine ?? throw new InvalidOperationException("The state machine has not been started.");
}
