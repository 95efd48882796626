/*
 * Routes the try-again and close clicks to the presenter, with listeners attached in Show and
 * removed in Hide; a button left null is skipped.
 */
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>The no-connection popup's view: try again and close.</summary>
public sealed class NoConnectionPopupView : UIViewBase<NoConnectionPopupPresenter, NoConnectionPopupViewShowParams>
{
    public Button? tryAgainButton;
    public Button? closeButton;

    public override Task Show(NoConnectionPopupViewShowParams? parameters)
    {
        tryAgainButton?.OnClick.AddListener(TryAgain);
        closeButton?.OnClick.AddListener(Close);
        return base.Show(parameters);
    }

    public override Task Hide()
    {
        // Clears what Show added, so that showing the same view again does not run a handler twice
        // per click.
        tryAgainButton?.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        return base.Hide();
    }

    private void TryAgain() => Presenter?.OnClickTryAgain();

    private void Close() => Presenter?.OnClickClose();
}
