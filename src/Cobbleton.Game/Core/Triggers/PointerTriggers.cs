/*
 * Turns the down and up events of a scene object's PointerEvents component into notices of a
 * press, a release or a whole hold. PointerEvents.On reuses a component already on the object, so
 * several triggers on one target share it. SetListenState adds or removes one handler per call, so
 * each call with true needs its own call with false.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Helpers;

namespace Cobbleton.Game.Core.Triggers;

/// <summary>Fires on a pointer press on a scene object.</summary>
public sealed class PointerDownTrigger(GameObject target) : ITrigger, IListener
{
    /// <summary>
    /// Creating the trigger is enough to add a PointerEvents component to a target that has none,
    /// even if listening never starts.
    /// </summary>
    private readonly PointerEvents _events = PointerEvents.On(target);

    public event Action? onTriggered;

    public void SetListenState(bool state)
    {
        if (state)
            _events.Down += Fire;
        else
            _events.Down -= Fire;
    }

    private void Fire() => onTriggered?.Invoke();
}

/// <summary>Fires when a press on a scene object ends.</summary>
public sealed class PointerUpTrigger(GameObject target) : ITrigger, IListener
{
    private readonly PointerEvents _events = PointerEvents.On(target);

    public event Action? onTriggered;

    public void SetListenState(bool state)
    {
        if (state)
            _events.Up += Fire;
        else
            _events.Up -= Fire;
    }

    private void Fire() => onTriggered?.Invoke();
}

/// <summary>Notices the start and end of a press held on a scene object.</summary>
public sealed class PointerHoldTrigger : IHoldTrigger, IListener
{
    private readonly PointerEvents? _events;

    public PointerHoldTrigger(GameObject target) => _events = PointerEvents.On(target);

    public PointerHoldTrigger(Transform searchRoot, string path)
    {
        // When nothing is found, _events stays null and SetListenState returns at once.
        if (Utilites.TryFindUIElement(searchRoot, path, out var found))
            _events = PointerEvents.On(found!);
    }

    public event Action? onStartHold;

    public event Action? onStopHold;

    public void SetListenState(bool state)
    {
        if (_events is null)
            return;
        if (state)
        {
            // Both handlers come and go together, so a hold still in progress when listening stops
            // raises no onStopHold.
            _events.Down += Start;
            _events.Up += Stop;
        }
        else
        {
            _events.Down -= Start;
            _events.Up -= Stop;
        }
    }

    private void Start() => onStartHold?.Invoke();

    private void Stop() => onStopHold?.Invoke();
}

/// <summary>A trigger with no source: it never fires.</summary>
public sealed class PlaceholderTrigger : ITrigger, IListener
{
    public event Action? onTriggered
    {
        // Empty accessors discard the handler, so this trigger keeps no reference to its
        // subscribers.
        add { }
        remove { }
    }

    public void SetListenState(bool state) { }
}
