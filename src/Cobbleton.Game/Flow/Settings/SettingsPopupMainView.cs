/*
 * Connects the main settings controls to their presenter while the view is shown. The switches go
 * through the shared base class, and the buttons through the small handlers below, which do
 * nothing without a presenter. Show and Hide must stay in step: a listener added in one and not
 * removed in the other would run twice after the popup is shown again.
 */
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Controls;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>The main settings view: the switches, close, support and the two link buttons.</summary>
public sealed class SettingsPopupMainView : SwitchesView<SettingsPopupMainPresenter, SettingsPopupViewShowParams>
{
    public Button? buttonClose;
    public Button? buttonSupport;
    public Button? buttonPrivacyPolicy;
    public Button? buttonTermsOfUse;

    public override Task Show(SettingsPopupViewShowParams? parameters)
    {
        AddToggleListeners();
        buttonClose?.OnClick.AddListener(Close);
        buttonSupport?.OnClick.AddListener(Support);
        buttonPrivacyPolicy?.OnClick.AddListener(PrivacyPolicy);
        buttonTermsOfUse?.OnClick.AddListener(TermsOfUse);
        return base.Show(parameters);
    }

    public override Task Hide()
    {
        RemoveToggleListeners();
        buttonClose?.OnClick.RemoveAllListeners();
        buttonSupport?.OnClick.RemoveAllListeners();
        buttonPrivacyPolicy?.OnClick.RemoveAllListeners();
        buttonTermsOfUse?.OnClick.RemoveAllListeners();
        return base.Hide();
    }

    /// <summary>
    /// Only closing returns a task, which is let go under a label; the other three handlers call
    /// plain methods.
    /// </summary>
    private void Close() => Presenter?.OnClickButtonBack().Forget("Settings close");

    private void Support() => Presenter?.OnClickButtonSupport();

    private void PrivacyPolicy() => Presenter?.OnClickButtonPrivacyPolicy();

    private void TermsOfUse() => Presenter?.OnClickButtonTermsOfUse();
}
