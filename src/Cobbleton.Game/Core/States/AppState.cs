using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Stateless;

namespace Cobbleton.Game.Core.States;

/// <summary>
/// Base of every application state: its trigger and main UI element, shown and hidden through the UI service,
/// and the state it was entered from. It registers itself with the game client when made.
/// </summary>
public abstract class AppState<TMainUi, TViewShowParams> : IAppState
    where TMainUi : class, IUIElement
    where TViewShowParams : class, IUIViewShowParams
{
    protected readonly IUIService _uiService;
    protected readonly IStatesService _statesService;
    private readonly AppStateTrigger _trigger;
    private readonly TMainUi _mainUi;
    private readonly Type _mainUiType;
    private IAppState? _prevState;

    protected AppState(AppStateTrigger trigger, TMainUi uiElement, GameClient gameClient, IUIService uiService, IStatesService statesService)
    {
        _trigger = trigger;
        _mainUi = uiElement;
        _mainUiType = uiElement.GetType();
        _uiService = uiService;
        _statesService = statesService;
        gameClient.States.Add(GetType(), this);
    }

    public AppStateTrigger Trigger => _trigger;

    public IAppState? PrevState => _prevState;

    public IUIElement MainUi => _mainUi;

    public Type MainUiType => _mainUiType;

    public void SetupState(IReadOnlyDictionary<Type, IAppState> allStates) => Configure(_statesService.Configure(this), allStates);

    protected abstract void Configure(StateMachine<IAppState, AppStateTrigger>.StateConfiguration stateConfig, IReadOnlyDictionary<Type, IAppState> allStates);

    /// <summary>The default entry action: remembers where the transition came from.</summary>
    protected virtual Task OnEnterAsync(StateMachine<IAppState, AppStateTrigger>.Transition transition)
    {
        _prevState = transition.Source;
        return Task.CompletedTask;
    }

    protected Task ShowMainUiAsync(TViewShowParams param) => _uiService.ShowElement<TMainUi>(param);

    protected Task HideMainUiAsync() => _uiService.HideElement(MainUi);

    public override string ToString() => GetType().Name;
}
