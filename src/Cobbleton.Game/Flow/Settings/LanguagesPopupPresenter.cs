using Cobbleton.Game.Services.Localization;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>Shows the current language as chosen and, on confirm, switches the game to the chosen one.</summary>
public sealed class LanguagesPopupPresenter(LanguagesPopupModel model, IUIService uiService, ILocalizationService localization)
    : UIPresenterBase<LanguagesPopupModel, LanguagesPopupView, LanguagesPopupViewShowParams>(model)
{
    public override void OnViewStateChanged(bool state)
    {
        if (state)
            _view?.SelectLanguage(localization.CurrentLanguage);
    }

    public async Task OnClickConfirm()
    {
        // With no language chosen the service follows the device's language.
        localization.SetLanguage(_view?.GetSelectedLanguage() ?? "");
        await uiService.HideElement(GetUIElement());
    }

    public Task OnClickClose() => uiService.HideElement(GetUIElement());
}
