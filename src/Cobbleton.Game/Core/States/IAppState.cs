using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Mvp;

namespace Cobbleton.Game.Core.States;

/// <summary>An application state: its trigger, its main UI element and the state it was entered from.</summary>
public interface IAppState
{
    AppStateTrigger Trigger { get; }

    IAppState? PrevState { get; }

    IUIElement MainUi { get; }

    Type MainUiType { get; }

    void SetupState(IReadOnlyDictionary<Type, IAppState> allStates);
}
