using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The language choice: one switch a language, a confirm and a close button.</summary>
public sealed class LanguagesPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Popup<LanguagesPopupModel, LanguagesPopupView, LanguagesPopupPresenter, LanguagesPopupViewShowParams>(modelFactory, presenterFactory);

public sealed class LanguagesPopupModel(LanguagesPopup element) : UIModelBase<LanguagesPopup>(element);

public sealed class LanguagesPopupViewShowParams : IUIViewShowParams;
