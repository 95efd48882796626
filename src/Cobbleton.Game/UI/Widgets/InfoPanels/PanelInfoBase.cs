/*
 * Takes a notice through one showing: its trigger calls TryShow, which goes through the queue or
 * straight to SetActiveState, and that starts ShowForAWhile to play the show clip, wait, play the
 * hide clip and switch the object off. Both animation methods check and advance _showingType, so a
 * repeated request to show or hide returns early. Deactivate ends a show from outside, with
 * _isBreak and the cancel source telling the running show to stop. Init must run before Subscribe
 * or Unsubscribe has an effect.
 */
using Cobbleton.Engine.Animation;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Triggers;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.UI.Widgets.InfoPanels;

/// <summary>
/// A notice that appears when its trigger fires, stays for <see cref="ActiveTimeSec"/> seconds and hides again,
/// through the queue when it has one. A notice that is not hidden ignores its trigger.
/// </summary>
public abstract class PanelInfoBase<TActivationTrigger, TController, TPanel> : Panel<TController, TPanel>, IPanelInfo
    where TActivationTrigger : class, ITrigger, IListener
    where TController : PanelController<TPanel>
    where TPanel : PanelInfoBase<TActivationTrigger, TController, TPanel>
{
    public const float ActiveTimeSec = 1.5f;

    public Animation? _anim;

    protected TActivationTrigger? _activationTrigger;
    protected InfoPanelsController? _panelsController;
    protected CancellationTokenSource? _cancelSource;
    private ShowingType _showingType;
    /// <summary>
    /// Set by Deactivate, which plays the hide itself, so that the running show does not start a
    /// second one.
    /// </summary>
    private bool _isBreak;
    /// <summary>
    /// Despite its name, it records that TryShow is attached to the activation trigger.
    /// </summary>
    private bool _ifDeactivationTriggerSubscribed;
    private Priority _priority;

    public bool IsInited { get; private set; }

    public ShowingType ShowingType => _showingType;

    public virtual string ShowPanel => "ShowInfoPanels";

    public virtual string HidePanel => "HideInfoPanels";

    public Priority Priority => _priority;

    public void Init(TActivationTrigger activationTrigger, Priority priority, InfoPanelsController? panelsController)
    {
        _activationTrigger = activationTrigger;
        _priority = priority;
        _panelsController = panelsController;
        // Must be set before Subscribe, which returns at once while it is false.
        IsInited = true;
        Subscribe();
    }

    public override void Subscribe()
    {
        // The flag keeps TryShow from being added twice, which would make one firing call it
        // twice.
        if (!IsInited || _ifDeactivationTriggerSubscribed)
            return;
        _ifDeactivationTriggerSubscribed = true;
        _activationTrigger!.SetListenState(true);
        _activationTrigger.onTriggered += TryShow;
    }

    public override void Unsubscribe()
    {
        if (!IsInited)
            return;
        _ifDeactivationTriggerSubscribed = false;
        _activationTrigger!.SetListenState(false);
        _activationTrigger.onTriggered -= TryShow;
    }

    public void TryShow()
    {
        if (_panelsController is null)
            SetActiveState(true);
        else
            _panelsController.ShowPanel(this);
    }

    /// <summary>
    /// True starts a show only from Hide, also when the queue asks; false switches the object off
    /// at once, without the hide animation.
    /// </summary>
    public override void SetActiveState(bool state)
    {
        if (!state)
            SwitchOff();
        else if (_showingType == ShowingType.Hide)
            ShowForAWhile().Forget("Info panel show");
    }

    public async Task Deactivate(CancellationTokenSource? cancelSource)
    {
        _isBreak = true;
        _cancelSource?.Cancel();
        // The hide needs a token other than the show's, whose source has just been cancelled.
        var source = cancelSource ?? new CancellationTokenSource();
        await PlayHideAnimation(source.Token);
    }

    /// <summary>Switches the object off; the running show's source is cancelled and forgotten.</summary>
    protected virtual void SwitchOff()
    {
        _cancelSource?.Cancel();
        _cancelSource = null;
        GameObject.SetActive(false);
    }

    private async Task ShowForAWhile()
    {
        _isBreak = false;
        _cancelSource = new CancellationTokenSource();
        var token = _cancelSource.Token;
        await PlayShowAnimation(token);
        await TaskUtils.WaitForSeconds(ActiveTimeSec, token);
        if (!_isBreak)
            await PlayHideAnimation(token);
    }

    private async Task PlayShowAnimation(CancellationToken token)
    {
        if (_showingType is ShowingType.IsShowing or ShowingType.Show)
            return;
        _showingType = ShowingType.IsShowing;
        GameObject.SetActive(true);
        _anim?.Play(ShowPanel);
        // With no animation the condition is false from the start, so the notice counts as shown
        // without a wait.
        await TaskUtils.WaitWhile(() => _anim?.IsPlaying(ShowPanel) == true, token);
        // Deactivate may have moved the state on during the wait; writing Show then would
        // overwrite the hide's progress.
        if (_showingType == ShowingType.IsShowing)
            _showingType = ShowingType.Show;
    }

    private async Task PlayHideAnimation(CancellationToken token)
    {
        if (_showingType is ShowingType.Hide or ShowingType.IsHiding)
            return;
        _showingType = ShowingType.IsHiding;
        _anim?.Play(HidePanel);
        await TaskUtils.WaitWhile(() => _anim?.IsPlaying(HidePanel) == true, token);
        _showingType = ShowingType.Hide;
        SetActiveState(false);
    }
}
