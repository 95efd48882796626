using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.UI.Popups;

/// <summary>The popup that covers a slow view load. Its view is the object "UILoadingPopup" under "Canvases".</summary>
public sealed class UILoadingPopup : Popup<UILoadingPopupMainModel, UILoadingPopupMainView, UILoadingPopupMainPresenter, IUILoadingPopupViewShowParams>
{
    public UILoadingPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterBaseFactory)
        : base(modelFactory, presenterBaseFactory) { }
}

/// <summary>The loading popup's model.</summary>
public sealed class UILoadingPopupMainModel : UIModelBase<UILoadingPopup>
{
    public UILoadingPopupMainModel(UILoadingPopup uiElement)
        : base(uiElement) { }
}

/// <summary>The loading popup's presenter.</summary>
public sealed class UILoadingPopupMainPresenter : UIPresenterBase<UILoadingPopupMainModel, UILoadingPopupMainView, IUILoadingPopupViewShowParams>
{
    public UILoadingPopupMainPresenter(UILoadingPopupMainModel model)
        : base(model) { }
}

/// <summary>Marks the loading popup's show parameters.</summary>
public interface IUILoadingPopupViewShowParams : IUIViewShowParams;

/// <summary>The loading popup's show parameters; they carry nothing.</summary>
public sealed class UILoadingPopupViewShowParams : IUILoadingPopupViewShowParams;
