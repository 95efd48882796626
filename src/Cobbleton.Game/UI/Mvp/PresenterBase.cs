namespace Cobbleton.Game.UI.Mvp;

/// <summary>The base of presenters: holds its model and the view bound now.</summary>
public abstract class PresenterBase<TModel, TView> : IPresenter<TView>
    where TView : class
{
    protected readonly TModel _model;
    protected TView? _view;

    protected PresenterBase(TModel model) => _model = model;

    public void SetView(TView view) => _view = view;

    public virtual void OnViewCreated(TView view) => _view = view;

    public virtual void OnViewDestroyed() => _view = null;

    public virtual void SubscribeView(TView view) { }

    public virtual void UnsubscribeView(TView view) { }
}
