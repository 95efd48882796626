/*
 * Subscribes itself to the event bus while listening is on and turns each accepted event into a
 * notice without data.
 */
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Core.Triggers;

/// <summary>Fires when a bus event arrives and the optional predicate accepts it.</summary>
public sealed class EventTrigger<TEvent>(Func<TEvent, bool>? isCanTriggerPredicate = null)
    : ITrigger, IListener, IEventListener<TEvent>
{
    private readonly Func<TEvent, bool>? _isCanTriggerPredicate = isCanTriggerPredicate;

    public event Action? onTriggered;

    public void SetListenState(bool state)
    {
        if (state)
            EventSystem.Subscribe(this);
        else
            EventSystem.Unsubscribe(this);
    }

    public void OnEvent(TEvent evnt)
    {
        // Subscribers of onTriggered never see the event, so any choice by its content has to be
        // made in the predicate.
        if (_isCanTriggerPredicate is null || _isCanTriggerPredicate(evnt))
            onTriggered?.Invoke();
    }
}
