/*
 * Delivers event records to listeners through one shared instance. Register fills a static list of
 * listener interfaces, Create makes the bus, and Subscribe then enters a listener under each
 * registered kind it implements; Raise looks up the kind and calls its listeners in turn. Before
 * Create, and after Erase, subscribing and raising do nothing. Erase drops the listeners with the
 * instance but keeps the registered interfaces.
 */
namespace Cobbleton.Game.Core.Events;

/// <summary>
/// The typed, synchronous event bus. A kind is heard only if its listener interface was registered at start-up;
/// raising delivers at once, on the caller's thread, to a copy of the kind's listener list.
/// </summary>
public sealed class EventSystem
{
    private static readonly object _sync = new();
    private static List<Type>? _register;
    private static EventSystem? _instance;

    private Dictionary<Type, List<IListener>>? _listeners = new();

    private EventSystem() { }

    public static EventSystem? Instance => _instance;

    public static EventSystem Create()
    {
        lock (_sync)
            return _instance ??= new EventSystem();
    }

    public static void Erase()
    {
        lock (_sync)
            _instance = null;
    }

    /// <summary>Registers a listener interface <c>IEventListener&lt;E&gt;</c>; a type registered twice stands twice.</summary>
    public static void Register<TListener>() where TListener : IListener
    {
        var type = typeof(TListener);
        if (!type.IsInterface || !type.IsGenericType || type.GetGenericTypeDefinition() != typeof(IEventListener<>))
            throw new ArgumentException($"{type.Name} is not an event listener interface.");
        (_register ??= new List<Type>()).Add(type);
    }

    public static void Subscribe(IListener listener) => Change(listener, subscribe: true);

    public static void Unsubscribe(IListener listener) => Change(listener, subscribe: false);

    public static void Raise<E>(E evnt)
    {
        var bus = _instance;
        if (bus?._listeners is null)
            return;
        var envelope = new Event<E>(evnt);
        // The key is the compile-time E, so a record raised through a variable of a base type is
        // looked up under that base type.
        if (!bus._listeners.TryGetValue(typeof(E), out var list))
            return;
        // The copy lets a listener subscribe or unsubscribe while it is being called; one removed
        // during delivery still gets this event. An exception from a listener reaches the raiser
        // and skips the rest.
        foreach (var listener in list.ToArray())
            envelope.Invoke(listener);
    }

    private static void Change(IListener listener, bool subscribe)
    {
        var bus = _instance;
        if (bus is null)
            return;
        lock (bus)
        {
            var map = bus._listeners ?? throw new EventSystemException();
            if (_register is null)
                return;
            var implemented = listener.GetType().GetInterfaces();
            // Matches only interfaces registered so far, so a kind registered later needs another
            // Subscribe.
            foreach (var registered in _register)
            {
                if (Array.IndexOf(implemented, registered) < 0)
                    continue;
                var kind = registered.GetGenericArguments()[0];
                if (subscribe)
                {
                    // A listener is entered once per kind, even when subscribed again or when its
                    // interface is registered twice.
                    if (!map.TryGetValue(kind, out var list))
                        map[kind] = new List<IListener> { listener };
                    else if (!list.Contains(listener))
                        list.Add(listener);
                }
                else if (map.TryGetValue(kind, out var list) && list.Remove(listener) && list.Count == 0)
                    map.Remove(kind);
            }
        }
    }
}
