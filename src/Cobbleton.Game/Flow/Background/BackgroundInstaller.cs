/*
 * Registers the background page together with its model, view, presenter and show-parameter type
 * in one UIElementsInstaller call, and contributes no storage data.
 */
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.UI;

namespace Cobbleton.Game.Flow.Background;

/// <summary>The background page feature.</summary>
public sealed class BackgroundInstaller : FeatureInstallerBase
{
    public override void InstallBindings() =>
        UIElementsInstaller.BindUIElement<BackgroundPage, BackgroundPageMainModel, BackgroundPageMainView, BackgroundPageMainPresenter, IBackgroundPageViewShowParams>();

    public override void InstallStorageData() { }
}
