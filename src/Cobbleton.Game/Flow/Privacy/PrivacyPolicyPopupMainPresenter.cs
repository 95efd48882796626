/*
 * Answers the consent popup's buttons: a link click opens an address taken from the model and
 * leaves the popup up, while accepting writes the consent flag and hides it.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Flow.Links;
using Cobbleton.Game.UI.Elements;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.Privacy;

/// <summary>Opens the two links, and on accept stores the consent and closes the popup.</summary>
public sealed class PrivacyPolicyPopupMainPresenter(PrivacyPolicyPopupMainModel model, IUIService uiService)
    : UIPresenterBase<PrivacyPolicyPopupMainModel, PrivacyPolicyPopupMainView, PrivacyPolicyPopupViewShowParams>(model)
{
    public void OnClickButtonTermsOfUse() => GameLinks.Open(_model.TermsOfUseURL);

    public void OnClickButtonPrivacyPolicy() => GameLinks.Open(_model.PolicyURL);

    public async Task OnClickButtonAcceptAsync()
    {
        // The flag is set before the hide, since the loading state reads the consent once the
        // popup has closed and throws if it is still false.
        _model.IsPrivacyAccepted.Value = true;
        await uiService.HideElement(GetUIElement());
    }
}
