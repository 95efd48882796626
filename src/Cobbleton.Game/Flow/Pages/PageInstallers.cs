/*
 * Binds the main page's state and UI element in one installer and the manager of its controllers
 * in another; neither stores data.
 */
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Flow.States;
using Cobbleton.Game.UI;

namespace Cobbleton.Game.Flow.Pages;

/// <summary>The main page's state and element.</summary>
public sealed class MainPageInstaller : FeatureInstallerBase
{
    public override void InstallBindings()
    {
        Container.Bind<MainPageState>().Single();
        // The last argument is the interface, not MainPageViewShowParams, because the page, view
        // and presenter are all typed on it.
        UIElementsInstaller.BindUIElement<MainPage, MainPageModel, MainPageView, MainPagePresenter, IMainPageViewShowParams>();
    }

    public override void InstallStorageData() { }
}

/// <summary>The page controller managers.</summary>
public sealed class ControllersInstaller : FeatureInstallerBase
{
    public override void InstallBindings() => Container.Bind<HomePageControllersManager>().Single();

    public override void InstallStorageData() { }
}
