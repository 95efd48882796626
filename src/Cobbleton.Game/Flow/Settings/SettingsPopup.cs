/*
 * Ties the main settings popup's parts together through the generic Popup base. Its model joins
 * two sources: the stored switches, which the shared switches presenter reads and writes through
 * ISwitchesModel, and the game configuration, which supplies the link addresses.
 */
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The main settings popup: three switches, the support mail and the two legal links.</summary>
public sealed class SettingsPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Popup<SettingsPopupMainModel, SettingsPopupMainView, SettingsPopupMainPresenter, SettingsPopupViewShowParams>(modelFactory, presenterFactory);

public sealed class SettingsPopupMainModel(SettingsPopup element, GameConfig gameConfig, IsSoundOn isSoundOn, IsMusicOn isMusicOn, IsHapticOn isHapticOn)
    : UIModelBase<SettingsPopup>(element), ISwitchesModel
{
    public IsSoundOn IsSoundOn => isSoundOn;

    public IsMusicOn IsMusicOn => isMusicOn;

    public IsHapticOn IsHapticOn => isHapticOn;

    /// <summary>
    /// Read from the configuration on each access, so no copy is kept here.
    /// </summary>
    public string PolicyURL => gameConfig.policyURL;

    public string TermsOfUseURL => gameConfig.termsOfUseURL;
}

public sealed class SettingsPopupViewShowParams : IUIViewShowParams;
