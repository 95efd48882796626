using Cobbleton.Game.Flow.Feedback;
using Cobbleton.Game.Flow.Links;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The main settings: the switches, a prepared support mail and the legal links, which leave the popup open.</summary>
public sealed class SettingsPopupMainPresenter(SettingsPopupMainModel model, IUIService uiService, GameConfig gameConfig)
    : SwitchesPresenter<SettingsPopupMainModel, SettingsPopupMainView, SettingsPopupViewShowParams>(model, uiService)
{
    private readonly FeedbackSender _feedbackSender = new(gameConfig);

    public void OnClickButtonSupport() => _feedbackSender.SendFeedback();

    public void OnClickButtonPrivacyPolicy() => GameLinks.Open(_model.PolicyURL);

    public void OnClickButtonTermsOfUse() => GameLinks.Open(_model.TermsOfUseURL);
}
