using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.DebugOptions;

/// <summary>The debug console's popup: the recent log and the registered options.</summary>
public sealed class DebugConsolePopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Popup<DebugConsolePopupModel, DebugConsolePopupView, DebugConsolePopupPresenter, DebugConsolePopupViewShowParams>(modelFactory, presenterFactory);

public sealed class DebugConsolePopupModel(DebugConsolePopup element) : UIModelBase<DebugConsolePopup>(element)
{
    /// <summary>The console of this run; none before the start-up has made it.</summary>
    public DebugConsole? Console => DebugConsole.Current;
}

public sealed class DebugConsolePopupPresenter(DebugConsolePopupModel model, IUIService uiService)
    : UIPresenterBase<DebugConsolePopupModel, DebugConsolePopupView, DebugConsolePopupViewShowParams>(model)
{
    public DebugConsole? Console => _model.Console;

    public Task Close() => uiService.HideElement(GetUIElement());
}

public sealed class DebugConsolePopupViewShowParams : IUIViewShowParams;
