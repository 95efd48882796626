/*
 * Ties the no-connection popup's model, view, presenter and show parameters into one popup type,
 * handing both factories straight to the base class.
 */
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>Tells the player there is no connection, and offers to check again.</summary>
public sealed class NoConnectionPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Popup<NoConnectionPopupModel, NoConnectionPopupView, NoConnectionPopupPresenter, NoConnectionPopupViewShowParams>(modelFactory, presenterFactory);

public sealed class NoConnectionPopupModel(NoConnectionPopup element) : UIModelBase<NoConnectionPopup>(element);

/// <summary>
/// Carries no data; it fills the show-parameter type that the popup, view and presenter share.
/// </summary>
public sealed class NoConnectionPopupViewShowParams : IUIViewShowParams;
