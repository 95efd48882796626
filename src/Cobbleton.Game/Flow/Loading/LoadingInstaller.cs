/*
 * Registers the loading page and the loading popup, each as a set of element, model, view,
 * presenter and show parameters, and has no data to store.
 */
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.UI;

namespace Cobbleton.Game.Flow.Loading;

/// <summary>The loading feature: the loading page and the loading popup.</summary>
public sealed class LoadingInstaller : FeatureInstallerBase
{
    public override void InstallBindings()
    {
        // These are the same types that LoadingPage names in its own base class, so change both
        // places together.
        UIElementsInstaller.BindUIElement<LoadingPage, LoadingPageMainModel, LoadingPageMainView, LoadingPageMainPresenter, LoadingPageViewShowParams>();
        UIElementsInstaller.BindUIElement<LoadingPopup, LoadingPopupMainModel, LoadingPopupMainView, LoadingPopupMainPresenter, LoadingPopupViewShowParams>();
    }

    public override void InstallStorageData() { }
}
