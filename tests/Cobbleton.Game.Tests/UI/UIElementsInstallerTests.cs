/*
 * Checks the container bindings that tie each UI element to its model and presenter. The world's
 * constructor has already run the installer, so the tests resolve from a container that is fully
 * bound. They compare instances to prove that element, model and presenter share one set whichever
 * is asked for first, and that a repeated registration or binding does not replace it.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Game.UI;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Pages;
using Cobbleton.Game.UI.Popups;

namespace Cobbleton.Game.Tests.UI;

public sealed class UIElementsInstallerTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    private DependencyContainer Container => _world.Container;

    [Fact]
    public void Models_and_presenters_exist_once_whether_the_element_or_the_container_makes_them_first()
    {
        // The element asks for its presenter first: the model is made before it, with the element.
        var page = Container.Resolve<DummyPage>();
        var presenter = page.Presenter;
        // The link runs both ways: the page holds the model and the model points back to the same
        // page.
        Assert.Same(page, page.Model.UIElement);
        Assert.Same(page.Model, Container.Resolve<DummyPageModel>());
        Assert.Same(presenter, Container.Resolve<DummyPagePresenter>());

        // The container makes a model for an injection first: the element then takes that one.
        var model = Container.Resolve<UILoadingPopupMainModel>();
        var popup = Container.Resolve<UILoadingPopup>();
        Assert.Same(model, popup.Model);
        Assert.Same(popup, model.UIElement);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_second_registration_of_a_model_type_logs_Duplicate_and_keeps_the_first()
    {
        var page = Container.Resolve<DummyPage>();
        var first = page.Model;
        // The second model is built by hand, outside the container. Registering it logs an error
        // but does not throw, and later resolves still give the first.
        Container.Resolve<UIModelBaseFactory>().RegisterModel(typeof(DummyPageModel), new DummyPageModel(page));
        Assert.Equal(new[] { "Duplicate" }, _world.Errors);
        Assert.Same(first, Container.Resolve<DummyPageModel>());
    }

    [Fact]
    public void An_element_bound_twice_is_a_binding_conflict()
    {
        // The installer bound this element when the world was built, so a single further call is
        // already the second binding.
        Assert.Throws<ContainerException>(() =>
            UIElementsInstaller.BindUIElement<DummyPage, DummyPageModel, DummyPageView, DummyPagePresenter, IDummyPageViewShowParams>());
    }

    [Fact]
    public void The_empty_page_shows_from_its_template()
    {
        _world.Await(_world.Ui.ShowElement<DummyPage>(new DummyPageViewShowParams()));
        Assert.True(Assert.Single(_world.Views("DummyPage")).ActiveSelf);
        Assert.Empty(_world.Errors);
    }
}
