using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.UI.Mvp;

/// <summary>Marks the presenter side of a model, view and presenter triple.</summary>
public interface IPresenter;

/// <summary>A presenter of views of <typeparamref name="TView"/>: told when a view is bound, released, and (un)subscribed.</summary>
public interface IPresenter<in TView> : IPresenter
{
    void SetView(TView view);

    void OnViewCreated(TView view);

    void OnViewDestroyed();

    void SubscribeView(TView view);

    void UnsubscribeView(TView view);
}

/// <summary>A presenter of a UI element's view: it hears the view's state events.</summary>
public interface IUIPresenter : IPresenter
{
    void OnViewStateChanged(bool state);

    void OnViewPreStateChanged(bool state);

    void OnViewHideStarted();

    void OnViewShowCompleted();

    IUIElement GetUIElement();
}

/// <summary>A UI presenter that prepares each show of its view with the show's parameters.</summary>
public interface IUIPresenter<in TView, in TViewShowParams> : IUIPresenter, IPresenter<TView>
{
    Task PreViewShow(TView view, TViewShowParams? viewShowParams);
}
