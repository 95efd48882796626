/*
 * Declares a popup's element, model, presenter, view and show parameters as types with no members
 * of their own, so their behaviour comes from the UI base classes. The type arguments tie them
 * together: the popup names the other four, the model is built from the popup, and the presenter
 * from the model.
 */
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Loading;

/// <summary>A loading popup; bound, shown by nothing.</summary>
public sealed class LoadingPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Popup<LoadingPopupMainModel, LoadingPopupMainView, LoadingPopupMainPresenter, LoadingPopupViewShowParams>(modelFactory, presenterFactory);

public sealed class LoadingPopupMainModel(LoadingPopup element) : UIModelBase<LoadingPopup>(element);

public sealed class LoadingPopupMainPresenter(LoadingPopupMainModel model)
    : UIPresenterBase<LoadingPopupMainModel, LoadingPopupMainView, LoadingPopupViewShowParams>(model);

public sealed class LoadingPopupMainView : UIViewBase<LoadingPopupMainPresenter, LoadingPopupViewShowParams>;

public sealed class LoadingPopupViewShowParams : IUIViewShowParams;
