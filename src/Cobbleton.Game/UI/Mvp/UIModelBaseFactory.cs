/*
 * Looks models up by the exact type requested, so a repeated request returns the kept model and
 * ignores the element passed.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.UI.Mvp;

/// <summary>Creates each element's model once, with the element as its constructor argument.</summary>
public sealed class UIModelBaseFactory : UIBaseFactory<IUIModel>
{
    private readonly Dictionary<Type, IUIModel> _models = new();

    public UIModelBaseFactory(DependencyContainer container)
        : base(container) { }

    public TModel? Create<TModel>(IUIElement element) where TModel : class, IUIModel => Create<TModel>(_models, element);

    /// <summary>
    /// Create finds this model only when its TModel is exactly the type given here.
    /// </summary>
    public void RegisterModel<TModel>(Type type, TModel model) where TModel : class, IUIModel => Register(_models, type, model);
}
