using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Game.UI.Config;
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Pages;
using Cobbleton.Game.UI.Popups;
using Cobbleton.Game.UI.Service;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.UI;

/// <summary>
/// Binds the UI framework: its settings holder, the model and presenter factories, and the elements every run
/// has. <see cref="BindUIElement{TUIElement, TModel, TView, TPresenter, TViewShowParams}"/> is the one way pages and
/// popups are bound, here and in the feature installers, which run after this one.
/// </summary>
public sealed class UIElementsInstaller : Installer
{
    private static DependencyContainer? _container;
    private static UIModelBaseFactory? _modelFactory;
    private static UIPresenterBaseFactory? _presenterFactory;

    public override void InstallBindings()
    {
        Container.Bind<UIElementsConfigContainer>().Single();
        Container.Bind<UIModelBaseFactory>().Single().Eager();
        Container.Bind<UIPresenterBaseFactory>().Single().Eager();
        _container = Container;
        _modelFactory = Container.Resolve<UIModelBaseFactory>();
        _presenterFactory = Container.Resolve<UIPresenterBaseFactory>();
        BindUIElement<DummyPage, DummyPageModel, DummyPageView, DummyPagePresenter, IDummyPageViewShowParams>();
        BindUIElement<UILoadingPopup, UILoadingPopupMainModel, UILoadingPopupMainView, UILoadingPopupMainPresenter, IUILoadingPopupViewShowParams>();
    }

    /// <summary>
    /// Binds an element, its model and its presenter as single instances; a model or presenter the container makes
    /// is handed to its factory, so the element's first use finds it. The view is not bound: the element loads it.
    /// </summary>
    public static void BindUIElement<TUIElement, TModel, TView, TPresenter, TViewShowParams>()
        where TUIElement : UIElement<TModel, TView, TPresenter, TViewShowParams>
        where TModel : class, IUIModel
        where TView : Component, IUIElementView<TViewShowParams>
        where TPresenter : class, IUIPresenter<TView, TViewShowParams>
        where TViewShowParams : IUIViewShowParams
    {
        if (_container is null || _modelFactory is null || _presenterFactory is null)
            throw new InvalidOperationException($"{typeof(TUIElement).Name} is bound before the UI elements installer has run.");
        var presenters = _presenterFactory;
        var models = _modelFactory;
        _container.Bind<TPresenter>().Single().WhenCreated(presenter => OnPresenterSpawned(presenters, presenter));
        _container.Bind<TModel>().Single().WhenCreated(model => OnModelSpawned(models, model));
        _container.Bind<TUIElement>().Single();
    }

    private static void OnPresenterSpawned<TPresenter>(UIPresenterBaseFactory factory, TPresenter presenter) where TPresenter : class, IUIPresenter =>
        factory.RegisterPresenter(typeof(TPresenter), presenter);

    private static void OnModelSpawned<TModel>(UIModelBaseFactory factory, TModel model) where TModel : class, IUIModel =>
        factory.RegisterModel(typeof(TModel), model);
}
