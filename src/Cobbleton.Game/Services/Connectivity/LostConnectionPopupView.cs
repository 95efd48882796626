/*
 * Passes clicks on the close button to the presenter; the listener is attached in Show and removed
 * in Hide.
 */
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>The lost-connection popup's view: one close button.</summary>
public sealed class LostConnectionPopupView : UIViewBase<LostConnectionPopupPresenter, LostConnectionPopupViewShowParams>
{
    public Button? buttonClose;

    public override Task Show(LostConnectionPopupViewShowParams? parameters)
    {
        buttonClose?.OnClick.AddListener(Close);
        return base.Show(parameters);
    }

    public override Task Hide()
    {
        // Without this, a view shown again would hold two listeners, and one click would close
        // twice.
        buttonClose?.OnClick.RemoveAllListeners();
        return base.Hide();
    }

    private void Close() => Presenter?.OnClickClose();
}
