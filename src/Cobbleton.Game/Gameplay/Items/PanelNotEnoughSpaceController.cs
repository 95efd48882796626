/*
 * Shows the notice, then checks its animation once a frame and hides the panel when it stops,
 * which also lets the next call through.
 */
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>Shows the no-space notice once at a time; calls while it shows are dropped.</summary>
public sealed class PanelNotEnoughSpaceController : PanelController<PanelNotEnoughSpace>
{
    private bool _isShowNotEnoughPanelShowing;
    private CancellationTokenSource? _cancellation;

    public bool IsShowing => _isShowNotEnoughPanelShowing;

    public override void OnSetPanel()
    {
        base.OnSetPanel();
        Disable();
    }

    public async Task ShowNotEnoughPanel()
    {
        if (_isShowNotEnoughPanelShowing)
            return;
        // Set before the first wait, so a second call in the same frame is already dropped.
        _isShowNotEnoughPanelShowing = true;
        _cancellation?.Cancel();
        _cancellation = new CancellationTokenSource();
        Enable();
        await WaitShowingAnimation(_cancellation.Token);
    }

    public async Task WaitShowingAnimation(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            // Checked before the first wait, so the animation must be playing once Enable returns,
            // or the notice hides at once. A missing panel counts as finished.
            if (_panel is not { IsAnimationPlaying: true })
            {
                Disable();
                _isShowNotEnoughPanelShowing = false;
                return;
            }
            await TaskUtils.NextFrame(token);
        }
    }
}
