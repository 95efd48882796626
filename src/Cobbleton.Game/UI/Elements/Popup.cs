using Cobbleton.Engine.Core;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.UI.Elements;

/// <summary>Marks a popup.</summary>
public interface IPopup : IUIElement;

/// <summary>A popup over the pages, such as the settings or a bonus.</summary>
public abstract class Popup<TModel, TView, TPresenter, TViewShowParams> : UIElement<TModel, TView, TPresenter, TViewShowParams>, IPopup
    where TModel : class, IUIModel
    where TView : Component, IUIElementView<TViewShowParams>
    where TPresenter : class, IUIPresenter<TView, TViewShowParams>
    where TViewShowParams : IUIViewShowParams
{
    protected Popup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterBaseFactory)
        : base(modelFactory, presenterBaseFactory) { }
}
