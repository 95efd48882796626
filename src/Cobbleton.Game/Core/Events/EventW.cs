namespace Cobbleton.Game.Core.Events;

/// <summary>Envelope of a raised event.</summary>
public abstract class EventW
{
    public virtual void Invoke(IListener listener) { }
}

/// <summary>Envelope of one record; delivers it to listeners of its kind.</summary>
public sealed class Event<E>(E inside) : EventW
{
    public E inside { get; } = inside;

    public override void Invoke(IListener listener)
    {
        if (listener is IEventListener<E> typed)
            typed.OnEvent(inside);
    }
}
