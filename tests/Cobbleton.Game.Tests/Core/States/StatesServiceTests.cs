/*
 * Checks how the state service carries out a transition, using the two probe states of
 * ProbeMachine. The constructor builds the machine and then adds listeners that write started and
 * completed into _events, so a test can compare the order of what happened. A test enters the
 * world, fires a trigger and either steps frames by hand, when it has to look at a half-done
 * transition, or lets the world await the task. Task sources and the OnEnter delegates hold a
 * transition open at a chosen point.
 */
using Cobbleton.Game.Core.States;

namespace Cobbleton.Game.Tests.Core.States;

/// <summary>The application-state service: pre-transition handlers, firing, what is logged, and failures.</summary>
public sealed class StatesServiceTests : IDisposable
{
    private readonly CoreWorld _world = new();
    private readonly ProbeMachine _machine;
    private readonly StatesService _states;
    private readonly LaunchProbe _launch;
    private readonly LoadingProbe _loading;
    private readonly List<string> _events = new();

    public StatesServiceTests()
    {
        // The machine is built and started before the listeners are added, so _events holds
        // nothing from the start itself.
        _machine = new ProbeMachine(_world.Container);
        (_states, _launch, _loading) = (_machine.States, _machine.Launch, _machine.Loading);
        _states.TransitionStarted += s => _events.Add("started " + s);
        _states.TransitionCompleted += s => _events.Add("completed " + s);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Pre_transition_handlers_all_start_at_once_and_the_transition_waits_for_the_slowest()
    {
        _world.Enter();
        var fast = new TaskCompletionSource();
        var slow = new TaskCompletionSource();
        // Each handler notes its call before it returns its unfinished task, so the list shows who
        // was started even while both are still pending.
        _states.PreTransitionStartedAsync += s => { _events.Add("fast " + s); return fast.Task; };
        _states.PreTransitionStartedAsync += s => { _events.Add("slow " + s); return slow.Task; };

        var fire = _states.FireAsync(AppStateTriggers.StartLoading);
        fast.SetResult();
        _world.Host.RunFrames(3);
        // With fast finished and slow open, both handlers have been called but started is missing:
        // the event is raised only after the last handler is done.
        Assert.Equal(new[] { "fast LaunchProbe", "slow LaunchProbe" }, _events);
        Assert.Same(_launch, _states.CurrentState);

        slow.SetResult();
        _world.Await(fire);
        // The started event carries the state being left, the completed event the state that was
        // entered.
        Assert.Equal(new[] { "fast LaunchProbe", "slow LaunchProbe", "started LaunchProbe", "completed LoadingProbe" }, _events);
        Assert.Same(_loading, _states.CurrentState);
    }

    [Fact]
    public void A_handler_that_removes_itself_runs_at_the_first_transition_only()
    {
        _world.Enter();
        var runs = 0;
        // Declared as null first because the lambda refers to its own variable, which must be
        // assigned before it can be captured.
        Func<IAppState, Task>? once = null;
        once = _ =>
        {
            runs++;
            // The handler leaves the event while the service is still calling it, so the service
            // must cope with its subscribers changing in the middle of a transition.
            _states.PreTransitionStartedAsync -= once;
            return Task.CompletedTask;
        };
        _states.PreTransitionStartedAsync += once;
        _world.Await(_states.FireAsync(AppStateTriggers.StartLoading));
        // Loading permits AppLaunch back to launch, so this is a second real transition; runs
        // staying at 1 shows that the removal took effect.
        _world.Await(_states.FireAsync(AppStateTriggers.AppLaunch));
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_entry_action_gets_the_transition_and_firing_waits_for_it_and_the_log_names_the_classes()
    {
        _world.Enter();
        var entry = new TaskCompletionSource();
        _loading.OnEnter = () => entry.Task;
        var fire = _states.FireAsync(AppStateTriggers.StartLoading);
        _world.Host.RunFrames(3);
        Assert.False(fire.IsCompleted);
        Assert.DoesNotContain("completed LoadingProbe", _events);

        entry.SetResult();
        _world.Host.RunFrame();
        Assert.True(fire.IsCompletedSuccessfully);
        Assert.Same(_launch, _loading.PrevState);
        // The text after "via" is the class name of the trigger, not the name of the trigger that
        // was fired.
        Assert.Contains("OnTransitionedAsync: LaunchProbe -> LoadingProbe via AppStateTrigger", _world.Lines);
    }

    [Fact]
    public void A_transition_whose_entry_waits_a_frame_ends_in_that_frame_on_the_main_thread()
    {
        // The frame count must not depend on how fast the machine is: a headless run plays many frames a millisecond.
        _world.Enter();
        var main = Environment.CurrentManagedThreadId;
        // No managed thread has the id -1, so the last check also fails if the completed event was
        // never raised.
        var completedOn = -1;
        _states.TransitionCompleted += _ => completedOn = Environment.CurrentManagedThreadId;
        _loading.OnEnter = () => _world.World.Frames.NextFrame();
        var fire = _states.FireAsync(AppStateTriggers.StartLoading);
        // Exactly one frame is run by hand; the fire must be complete right after it, with no
        // further frame to pick up a late continuation.
        _world.Host.RunFrame();
        Assert.True(fire.IsCompletedSuccessfully);
        Assert.Equal(main, completedOn);
    }

    [Fact]
    public void A_trigger_the_state_does_not_permit_is_logged_and_changes_nothing()
    {
        _world.Enter();
        // Launch permits only StartLoading and its own reentry, so this trigger has no transition
        // to follow.
        var fire = _states.FireAsync(AppStateTriggers.GameMiddle);
        _world.Await(fire);
        Assert.True(fire.IsCompletedSuccessfully);
        Assert.Same(_launch, _states.CurrentState);
        // Rules out completed events only; whether started is raised for a refused trigger is left
        // open here.
        Assert.DoesNotContain(_events, e => e.StartsWith("completed", StringComparison.Ordinal));
        Assert.Single(_world.Errors);
    }

    [Fact]
    public void A_failing_entry_action_is_logged_and_the_fire_still_completes()
    {
        _world.Enter();
        _loading.OnEnter = () => Task.FromException(new InvalidOperationException("entry failed"));
        var fire = _states.FireAsync(AppStateTriggers.StartLoading);
        _world.Await(fire);
        // The exception reaches the error log, not the caller: awaiting the fire does not tell
        // whether the entry action worked. What CurrentState is afterwards is not checked.
        Assert.True(fire.IsCompletedSuccessfully);
        Assert.Contains(_world.Errors, e => e.Contains("entry failed", StringComparison.Ordinal));
        Assert.DoesNotContain("completed LoadingProbe", _events);
    }

    [Fact]
    public void Reentry_runs_the_entry_action_again_and_the_graph_is_dot_text()
    {
        _world.Enter();
        var entries = 0;
        // Set after the machine has started, so the count of 1 comes from the reentry alone.
        _launch.OnEnter = () => { entries++; return Task.CompletedTask; };
        _world.Await(_states.FireAsync(AppStateTriggers.AppLaunch));
        Assert.Equal(1, entries);
        // On a reentry source and destination are the same object, so the state remembers itself
        // as the previous one.
        Assert.Same(_launch, _launch.PrevState);
        Assert.StartsWith("digraph", _states.GetGraph().TrimStart());
    }

    [Fact]
    public void Firing_before_the_machine_starts_fails_and_a_second_state_of_one_class_is_refused()
    {
        _world.Enter();
        var fresh = new StatesService();
        // The failure must arrive as a faulted task that is already finished on return; an
        // exception thrown straight from FireAsync would break this line.
        Assert.True(fresh.FireAsync(AppStateTriggers.AppLaunch).IsFaulted);
        // The client already holds a LaunchProbe, and states are keyed by class, so the
        // constructor itself throws.
        Assert.ThrowsAny<ArgumentException>(() => new LaunchProbe(_machine.Client, _machine.Ui, _states));
    }
}
