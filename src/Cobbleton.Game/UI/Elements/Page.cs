using Cobbleton.Engine.Core;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.UI.Elements;

/// <summary>Marks a full-screen page.</summary>
public interface IPage : IUIElement;

/// <summary>A full-screen page, such as the main or the level page.</summary>
public abstract class Page<TModel, TView, TPresenter, TViewShowParams> : UIElement<TModel, TView, TPresenter, TViewShowParams>, IPage
    where TModel : class, IUIModel
    where TView : Component, IUIElementView<TViewShowParams>
    where TPresenter : class, IUIPresenter<TView, TViewShowParams>
    where TViewShowParams : IUIViewShowParams
{
    protected Page(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterBaseFactory)
        : base(modelFactory, presenterBaseFactory) { }
}
