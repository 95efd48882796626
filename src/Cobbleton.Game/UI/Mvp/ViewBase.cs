using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Mvp;

/// <summary>The plain base of views: a component that knows its presenter.</summary>
public abstract class ViewBase<TPresenter> : Component
    where TPresenter : class
{
    public TPresenter? Presenter;

    public void SetPresenter(TPresenter presenter) => Presenter = presenter;
}
