using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The in-level settings: the switches; home, like close, only hides the popup.</summary>
public sealed class LevelSettingsPopupMainPresenter(LevelSettingsPopupMainModel model, IUIService uiService)
    : SwitchesPresenter<LevelSettingsPopupMainModel, LevelSettingsPopupMainView, LevelSettingsPopupViewShowParams>(model, uiService)
{
    public Task OnClickButtonHome() => OnClickButtonBack();
}
