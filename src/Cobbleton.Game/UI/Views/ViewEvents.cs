using Cobbleton.Game.UI.Mvp;

namespace Cobbleton.Game.UI.Views;

/// <summary>Connects a presenter's hooks to its view's events, and parts them again, in one fixed order.</summary>
internal static class ViewEvents
{
    public static void Attach(IUIElementView view, IUIPresenter presenter)
    {
        view.PreStateChanged += presenter.OnViewPreStateChanged;
        view.StateChanged += presenter.OnViewStateChanged;
        view.ShowCompleted += presenter.OnViewShowCompleted;
        view.HideStarted += presenter.OnViewHideStarted;
    }

    public static void Detach(IUIElementView view, IUIPresenter presenter)
    {
        view.PreStateChanged -= presenter.OnViewPreStateChanged;
        view.StateChanged -= presenter.OnViewStateChanged;
        view.ShowCompleted -= presenter.OnViewShowCompleted;
        view.HideStarted -= presenter.OnViewHideStarted;
    }
}
