using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.UI.Mvp;

/// <summary>The base of a UI element's presenter: it reaches its element through the model and hears its view's events.</summary>
public abstract class UIPresenterBase<TModel, TView, TViewShowParams> : PresenterBase<TModel, TView>, IUIPresenter<TView, TViewShowParams>
    where TModel : IUIModel
    where TView : class, IUIElementView
{
    protected UIPresenterBase(TModel model)
        : base(model) { }

    public IUIElement GetUIElement() => _model.UIElement;

    public virtual Task PreViewShow(TView view, TViewShowParams? viewShowParams) => Task.CompletedTask;

    public virtual void OnViewStateChanged(bool state) { }

    public virtual void OnViewPreStateChanged(bool state) { }

    public virtual void OnViewHideStarted() { }

    public virtual void OnViewShowCompleted() { }

    /// <summary>Lets this presenter hear the view's events (the element does this itself at each show).</summary>
    public void SetupViewEvents(TView view, TViewShowParams? viewShowParams) => ViewEvents.Attach(view, this);

    public void RemoveViewEvents(TView view) => ViewEvents.Detach(view, this);
}
