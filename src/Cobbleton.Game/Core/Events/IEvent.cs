namespace Cobbleton.Game.Core.Events;

/// <summary>Marker of event records carried by the bus.</summary>
public interface IEvent;

/// <summary>Marker of bus listeners.</summary>
public interface IListener;

/// <summary>Hears one event kind. A listener implements it once per kind and subscribes itself once.</summary>
public interface IEventListener<in E> : IListener
{
    void OnEvent(E evnt);
}
