/*
 * Ties the in-level settings popup's model, view, presenter and show parameters together through
 * the generic Popup base. The model hands out the stored fields themselves, so a switch written
 * through ISwitchesModel changes the stored field directly.
 */
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The in-level settings popup: the three switches and a home button.</summary>
public sealed class LevelSettingsPopup(UIModelBaseFactory modelFactory, UIPresenterBaseFactory presenterFactory)
    : Popup<LevelSettingsPopupMainModel, LevelSettingsPopupMainView, LevelSettingsPopupMainPresenter, LevelSettingsPopupViewShowParams>(modelFactory, presenterFactory);

public sealed class LevelSettingsPopupMainModel(LevelSettingsPopup element, IsSoundOn isSoundOn, IsMusicOn isMusicOn, IsHapticOn isHapticOn)
    : UIModelBase<LevelSettingsPopup>(element), ISwitchesModel
{
    public IsSoundOn IsSoundOn => isSoundOn;

    public IsMusicOn IsMusicOn => isMusicOn;

    public IsHapticOn IsHapticOn => isHapticOn;
}

/// <summary>
/// Carries no data; it only fills the show-parameter type argument.
/// </summary>
public sealed class LevelSettingsPopupViewShowParams : IUIViewShowParams;
