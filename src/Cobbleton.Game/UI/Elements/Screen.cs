using Cobbleton.Engine.Core;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.UI.Elements;

/// <summary>Marks a screen: an element that is neither a full-screen page nor a popup.</summary>
public interface IScreen : IUIElement;

/// <summary>A screen element; the game shows none yet, its pages and popups cover every view so far.</summary>
public abstract class Screen<TModel, TView, TPresenter, TViewShowParams> : UIElement<TModel, TView, TPresenter, TViewShowParams>, IScreen
    where TModel : class, IUIModel
    where TView : Component, IUIElementView<TViewShowParams>
    where TPresenter : class, IUIPresenter<TView, TViewShowParams>
    where TViewShowParams : IUIViewShowParams
{
    protected Screen(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterBaseFactory)
        : base(modelFactory, presenterBaseFactory) { }
}
