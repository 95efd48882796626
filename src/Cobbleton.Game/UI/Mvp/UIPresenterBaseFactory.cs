/*
 * Serves presenters from one table keyed by the requested type; a repeated request ignores the
 * model passed.
 */
using Cobbleton.Engine.Container;

namespace Cobbleton.Game.UI.Mvp;

/// <summary>Creates each element's presenter once, with the element's model as its constructor argument.</summary>
public sealed class UIPresenterBaseFactory : UIBaseFactory<IUIPresenter>
{
    private readonly Dictionary<Type, IUIPresenter> _presenters = new();

    public UIPresenterBaseFactory(DependencyContainer container)
        : base(container) { }

    public TPresenter? Create<TPresenter>(IUIModel model) where TPresenter : class, IUIPresenter => Create<TPresenter>(_presenters, model);

    /// <summary>
    /// When the type already has an entry, this presenter is neither stored nor bound, and an error
    /// is logged.
    /// </summary>
    public void RegisterPresenter<TPresenter>(Type type, TPresenter presenter) where TPresenter : class, IUIPresenter => Register(_presenters, type, presenter);
}
