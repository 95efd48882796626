/*
 * Connects the in-level settings controls to their presenter for as long as the view is shown.
 * Show adds the listeners before the base call and Hide takes them off again, so showing the popup
 * repeatedly does not stack up handlers.
 */
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Controls;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The in-level settings view: the switches, close and home.</summary>
public sealed class LevelSettingsPopupMainView : SwitchesView<LevelSettingsPopupMainPresenter, LevelSettingsPopupViewShowParams>
{
    public Button? buttonClose;
    public Button? buttonHome;

    public override Task Show(LevelSettingsPopupViewShowParams? parameters)
    {
        AddToggleListeners();
        buttonClose?.OnClick.AddListener(Close);
        buttonHome?.OnClick.AddListener(Home);
        return base.Show(parameters);
    }

    public override Task Hide()
    {
        RemoveToggleListeners();
        // This empties the whole list, including listeners added by other code.
        buttonClose?.OnClick.RemoveAllListeners();
        buttonHome?.OnClick.RemoveAllListeners();
        return base.Hide();
    }

    private void Close() => Presenter?.OnClickButtonBack().Forget("Level settings close");

    private void Home() => Presenter?.OnClickButtonHome().Forget("Level settings home");
}
