/*
 * Checks the input system once for each EventUpdate the bus delivers while listening is on, and
 * raises onTriggered if the pointer went down; no target or position is tested here.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Core.Triggers;

/// <summary>Fires on every frame in which the primary pointer button goes down.</summary>
public sealed class InputTrigger : ITrigger, IListener, IEventListener<EventUpdate>
{
    public event Action? onTriggered;

    public void SetListenState(bool state)
    {
        if (state)
            EventSystem.Subscribe(this);
        else
            EventSystem.Unsubscribe(this);
    }

    public void OnEvent(EventUpdate evnt)
    {
        if (World.Current.Get<InputSystem>().PointerWentDown)
            onTriggered?.Invoke();
    }
}
