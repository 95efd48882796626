using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.UI.Mvp;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>Hides the popup 2 s after its show completed, or at once on close, whichever comes first.</summary>
public sealed class LostConnectionPopupPresenter(LostConnectionPopupModel model, IUIService uiService)
    : UIPresenterBase<LostConnectionPopupModel, LostConnectionPopupView, LostConnectionPopupViewShowParams>(model)
{
    public const float AutoHideSeconds = 2f;

    private CancellationTokenSource? _cancellationTokenSource;

    public override void OnViewShowCompleted()
    {
        base.OnViewShowCompleted();
        AutoHide().Forget("Lost connection auto-hide");
    }

    /// <summary>Before a show has completed there is no pending hide, and a close does nothing.</summary>
    public void OnClickClose()
    {
        if (_cancellationTokenSource is not { } source)
            return;
        source.Cancel();
        _cancellationTokenSource = null;
        uiService.HideElement(GetUIElement()).Forget("Lost connection close");
    }

    private async Task AutoHide()
    {
        var source = new CancellationTokenSource();
        _cancellationTokenSource = source;
        await TaskUtils.WaitForSeconds(AutoHideSeconds, source.Token);
        if (!source.IsCancellationRequested)
            await uiService.HideElement(GetUIElement());
    }
}
