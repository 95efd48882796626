/*
 * Binds the consent popup's set of types and, in the storage step, the stored consent flag. Both
 * are needed, because the popup's model takes that flag in its constructor.
 */
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.UI;

namespace Cobbleton.Game.Flow.Privacy;

/// <summary>The privacy consent feature: its popup and its stored consent.</summary>
public sealed class PrivacyPolicyInstaller : FeatureInstallerBase
{
    public override void InstallBindings() =>
        UIElementsInstaller.BindUIElement<PrivacyPolicyPopup, PrivacyPolicyPopupMainModel, PrivacyPolicyPopupMainView, PrivacyPolicyPopupMainPresenter, PrivacyPolicyPopupViewShowParams>();

    public override void InstallStorageData() => StorageDataInstaller.Bind<IsPrivacyAccepted>(Container);
}
