using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>Tells the player the connection was lost; it closes itself after a short while.</summary>
public sealed class LostConnectionPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Popup<LostConnectionPopupModel, LostConnectionPopupView, LostConnectionPopupPresenter, LostConnectionPopupViewShowParams>(modelFactory, presenterFactory);

public sealed class LostConnectionPopupModel(LostConnectionPopup element) : UIModelBase<LostConnectionPopup>(element);

public sealed class LostConnectionPopupViewShowParams : IUIViewShowParams;
