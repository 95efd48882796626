/*
 * Adds a second trigger to a notice: it is attached and detached together with the activation
 * trigger, and when it fires, OnDeactivate starts the base class's hide while the show may still
 * be running.
 */
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Triggers;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.UI.Widgets.InfoPanels;

/// <summary>A notice that a second trigger can take down before its time is up.</summary>
public abstract class PanelInfoDeactivatable<TActivationTrigger, TDeactivationTrigger, TController, TPanel>
    : PanelInfoBase<TActivationTrigger, TController, TPanel>
    where TActivationTrigger : class, ITrigger, IListener
    where TDeactivationTrigger : class, ITrigger, IListener
    where TController : PanelController<TPanel>
    where TPanel : PanelInfoDeactivatable<TActivationTrigger, TDeactivationTrigger, TController, TPanel>
{
    protected TDeactivationTrigger? _deactivationTrigger;
    private bool _deactivationTriggerSubscribed;

    public void Init(TActivationTrigger activationTrigger, TDeactivationTrigger deactivationTrigger, Priority priority, InfoPanelsController? panelsController)
    {
        // Stored before the base Init, because that calls the overridden Subscribe, which attaches
        // this trigger only if it is already there.
        _deactivationTrigger = deactivationTrigger;
        Init(activationTrigger, priority, panelsController);
    }

    public override void Subscribe()
    {
        base.Subscribe();
        // This trigger has its own flag, since the base's early return does not end this method;
        // without it a second call would attach OnDeactivate twice.
        if (_deactivationTrigger is null || _deactivationTriggerSubscribed)
            return;
        _deactivationTriggerSubscribed = true;
        _deactivationTrigger.SetListenState(true);
        _deactivationTrigger.onTriggered += OnDeactivate;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        if (_deactivationTrigger is null)
            return;
        _deactivationTriggerSubscribed = false;
        _deactivationTrigger.SetListenState(false);
        _deactivationTrigger.onTriggered -= OnDeactivate;
    }

    /// <summary>
    /// No caller's source is passed, so Deactivate makes a fresh one for the hide.
    /// </summary>
    public void OnDeactivate() => Deactivate(null).Forget("Info panel deactivate");

    /// <summary>Switching off leaves the running show's source alone.</summary>
    protected override void SwitchOff() => GameObject.SetActive(false);
}
