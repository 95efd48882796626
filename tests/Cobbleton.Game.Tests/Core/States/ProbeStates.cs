/*
 * Builds a small running state machine for tests, with a launch and a loading state, a game client
 * and a UI service that only records. ProbeMachine wires them in order: client, both probes, start
 * of the machine, then SetupState for the states the client holds, which leads to Configure and
 * from there to the Setup delegates. After that a fired trigger moves the machine, and entering a
 * probe runs the base entry action followed by the test's OnEnter. The properties of ProbeMachine
 * hand the same shared objects to the test.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.UI.Service;
using Stateless;

namespace Cobbleton.Game.Tests.Core.States;

/// <summary>The main element of a probe state; nothing is shown.</summary>
public sealed class ProbeElement : IUIElement
{
    public string Key => nameof(ProbeElement);
}

public sealed class ProbeParams : IUIViewShowParams;

/// <summary>A UI service that records what it is asked and shows nothing; a queued element closes when <see cref="OnQueue"/> returns.</summary>
public sealed class ProbeUiService : IUIService
{
    public List<string> Calls { get; } = new();

    public Func<Task>? OnQueue { get; set; }

    public Camera? CameraMain => null;

    /// <summary>
    /// Throws, so that a state reaching for the canvases fails the test right there instead of
    /// working on a made-up transform.
    /// </summary>
    public Transform UICanvasesContainer => throw new InvalidOperationException("No canvases in a probe.");

    public Task<IUIElement> ShowElement<T>(IUIViewShowParams? parameters) where T : class, IUIElement => Record("show " + typeof(T).Name);

    public async Task<IUIElement> QueueElement<T>(IUIViewShowParams? parameters) where T : class, IUIElement
    {
        // The call is in Calls before OnQueue runs, and the returned task stays open until the
        // task of OnQueue ends; with OnQueue null it completes at once.
        var element = await Record("queue " + typeof(T).Name);
        if (OnQueue is not null)
            await OnQueue();
        return element;
    }

    public Task<IUIElement> HideElement<T>() where T : class, IUIElement => Record("hide " + typeof(T).Name);

    public Task<IUIElement> HideElement(IUIElement element) => Record("hide " + element.Key);

    public bool IsActive<T>() where T : class, IUIElement => false;

    private Task<IUIElement> Record(string call)
    {
        Calls.Add(call);
        return Task.FromResult<IUIElement>(new ProbeElement());
    }
}

/// <summary>A state whose transitions and entry action a test sets.</summary>
public abstract class ProbeState(AppStateTrigger trigger, GameClient client, IUIService ui, IStatesService states)
    : AppState<ProbeElement, ProbeParams>(trigger, new ProbeElement(), client, ui, states)
{
    /// <summary>
    /// Read when Configure runs, so it has to be set before SetupState; OnEnter is read at each
    /// entry and can be set or changed later.
    /// </summary>
    public Action<StateMachine<IAppState, AppStateTrigger>.StateConfiguration, IReadOnlyDictionary<Type, IAppState>>? Setup { get; set; }

    /// <summary>Runs after the base entry action, which remembers the source.</summary>
    public Func<Task>? OnEnter { get; set; }

    protected override void Configure(StateMachine<IAppState, AppStateTrigger>.StateConfiguration stateConfig, IReadOnlyDictionary<Type, IAppState> allStates)
    {
        stateConfig.OnEntryAsync(OnEnterAsync);
        Setup?.Invoke(stateConfig, allStates);
    }

    protected override async Task OnEnterAsync(StateMachine<IAppState, AppStateTrigger>.Transition transition)
    {
        await base.OnEnterAsync(transition);
        if (OnEnter is not null)
            await OnEnter();
    }
}

public sealed class LaunchProbe(GameClient client, IUIService ui, IStatesService states) : ProbeState(AppStateTriggers.AppLaunch, client, ui, states);

public sealed class LoadingProbe(GameClient client, IUIService ui, IStatesService states) : ProbeState(AppStateTriggers.StartLoading, client, ui, states);

/// <summary>A started machine over the two probe states: launch goes on to loading or enters itself again, loading goes back.</summary>
public sealed class ProbeMachine
{
    public ProbeMachine(DependencyContainer container)
    {
        // States and Ui already exist here, because property initialisers run before the
        // constructor body.
        Client = new GameClient(container, States, Ui);
        // The delegate looks up its target by type only when Configure runs, so launch can name
        // the loading probe before that probe is created.
        Launch = new LaunchProbe(Client, Ui, States)
        {
            Setup = (config, all) => config.Permit(AppStateTriggers.StartLoading, all[typeof(LoadingProbe)]).PermitReentry(AppStateTriggers.AppLaunch),
        };
        Loading = new LoadingProbe(Client, Ui, States) { Setup = (config, all) => config.Permit(AppStateTriggers.AppLaunch, all[typeof(LaunchProbe)]) };
        States.StartStateMachine(Launch);
        // Has to follow the creation of both probes, since each Setup takes the other state out of
        // this dictionary.
        foreach (var state in Client.States.Values)
            state.SetupState(Client.States);
    }

    public StatesService States { get; } = new();

    public ProbeUiService Ui { get; } = new();

    public GameClient Client { get; }

    public LaunchProbe Launch { get; }

    public LoadingProbe Loading { get; }
}
