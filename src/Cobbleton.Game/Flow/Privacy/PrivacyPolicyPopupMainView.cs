/*
 * Wires the consent popup's buttons to its presenter. Show adds the listeners before the base
 * class shows the view, and a click is passed on to the presenter, or dropped while there is none.
 */
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Privacy;

/// <summary>The consent popup's view: the accept button and the two link buttons.</summary>
public sealed class PrivacyPolicyPopupMainView : UIViewBase<PrivacyPolicyPopupMainPresenter, PrivacyPolicyPopupViewShowParams>
{
    public Button? buttonAccept;
    public Button? buttonTermsOfUse;
    public Button? buttonPrivacyPolicy;

    public override Task Show(PrivacyPolicyPopupViewShowParams? parameters)
    {
        buttonTermsOfUse?.OnClick.AddListener(TermsOfUse);
        buttonPrivacyPolicy?.OnClick.AddListener(PrivacyPolicy);
        buttonAccept?.OnClick.AddListener(Accept);
        return base.Show(parameters);
    }

    private void TermsOfUse() => Presenter?.OnClickButtonTermsOfUse();

    private void PrivacyPolicy() => Presenter?.OnClickButtonPrivacyPolicy();

    /// <summary>
    /// The click handler returns nothing to wait on, so the accept task is let go under a label.
    /// </summary>
    private void Accept() => Presenter?.OnClickButtonAcceptAsync().Forget("Privacy consent");
}
