/*
 * Turns the popup's two clicks into actions: both hide it without awaiting the hide, and trying
 * again first asks the connection system for a check.
 */
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>Try again queues a fresh check and closes; close only closes.</summary>
public sealed class NoConnectionPopupPresenter(NoConnectionPopupModel model, IUIService uiService, ConnectionReachabilitySystem connectionSystem)
    : UIPresenterBase<NoConnectionPopupModel, NoConnectionPopupView, NoConnectionPopupViewShowParams>(model)
{
    public void OnClickTryAgain()
    {
        // Nothing is read back here, so the popup closes whatever the check finds.
        connectionSystem.CheckConnection();
        OnClickClose();
    }

    public void OnClickClose() => uiService.HideElement(GetUIElement()).Forget("No connection close");
}
