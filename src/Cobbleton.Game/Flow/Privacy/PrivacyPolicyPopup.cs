/*
 * Defines the stored consent flag, which starts as false, and the popup with its model and show
 * parameters. The flag's class name is also its storage key through nameof, so renaming the class
 * changes the key under which consent is kept.
 */
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.Privacy;

/// <summary>Whether the player accepted the privacy terms.</summary>
public sealed class IsPrivacyAccepted() : StorageDataField<StoredBOOL, bool>(nameof(IsPrivacyAccepted), new StoredBOOL(false), false);

/// <summary>The consent popup: two links and one accept button; there is no way to decline.</summary>
public sealed class PrivacyPolicyPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Popup<PrivacyPolicyPopupMainModel, PrivacyPolicyPopupMainView, PrivacyPolicyPopupMainPresenter, PrivacyPolicyPopupViewShowParams>(modelFactory, presenterFactory);

public sealed class PrivacyPolicyPopupMainModel(PrivacyPolicyPopup element, GameConfig gameConfig, IsPrivacyAccepted isPrivacyAccepted)
    : UIModelBase<PrivacyPolicyPopup>(element)
{
    /// <summary>
    /// Both links are read from the config on each access, so the model keeps no copy.
    /// </summary>
    public string PolicyURL => gameConfig.policyURL;

    public string TermsOfUseURL => gameConfig.termsOfUseURL;

    /// <summary>
    /// Gives the stored field itself, not a bool, so the consent is reached through its Value.
    /// </summary>
    public IsPrivacyAccepted IsPrivacyAccepted => isPrivacyAccepted;
}

public sealed class PrivacyPolicyPopupViewShowParams : IUIViewShowParams;
