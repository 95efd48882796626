using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Physics;

/// <summary>
/// The contacts between colliders and the enter, stay and exit calls they owe. A step marks what overlaps, then
/// delivers; a collider that goes away ends its contacts at once and both sides hear the exit.
/// </summary>
internal sealed class TriggerContactTable
{
    private enum Kind : byte
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly World _world;
    private readonly Dictionary<long, TriggerContact> _contacts = new();
    private readonly List<(Kind Kind, TriggerContact Contact)> _events = new();
    private readonly List<TriggerContact> _ended = new();
    private int _step;

    public TriggerContactTable(World world) => _world = world;

    public int Count => _contacts.Count;

    public void BeginStep() => _step++;

    /// <summary>Records that the pair overlaps in this step.</summary>
    public void Touch(Collider2D a, Collider2D b)
    {
        var key = TriggerContact.Key(a, b);
        if (_contacts.TryGetValue(key, out var contact))
        {
            contact.LastStep = _step;
            _events.Add((Kind.Stay, contact));
            return;
        }
        contact = a.Id < b.Id ? new TriggerContact(a, b) : new TriggerContact(b, a);
        contact.LastStep = _step;
        _contacts.Add(key, contact);
        a.Contacts.Add(contact);
        b.Contacts.Add(contact);
        _events.Add((Kind.Enter, contact));
    }

    /// <summary>Ends the pairs this step did not touch, then makes every call the step owes.</summary>
    public void EndStep()
    {
        foreach (var contact in _contacts.Values)
            if (contact.LastStep != _step)
                _ended.Add(contact);
        foreach (var contact in _ended)
        {
            Remove(contact);
            _events.Add((Kind.Exit, contact));
        }
        _ended.Clear();
        // A call may switch colliders off; their exits go out at once and their queued enters and stays are dropped.
        for (var i = 0; i < _events.Count; i++)
        {
            var (kind, contact) = _events[i];
            if (kind == Kind.Exit || contact.Live)
                Deliver(kind, contact);
        }
        _events.Clear();
    }

    /// <summary>Ends every contact of a collider that was disabled, deactivated or destroyed.</summary>
    public void RemoveAll(Collider2D collider)
    {
        if (collider.Contacts.Count == 0)
            return;
        var ended = collider.Contacts.ToArray();
        foreach (var contact in ended)
            Remove(contact);
        foreach (var contact in ended)
            Deliver(Kind.Exit, contact);
    }

    private void Remove(TriggerContact contact)
    {
        contact.Live = false;
        _contacts.Remove(TriggerContact.Key(contact.A, contact.B));
        contact.A.Contacts.Remove(contact);
        contact.B.Contacts.Remove(contact);
    }

    private void Deliver(Kind kind, TriggerContact contact)
    {
        Send(kind, contact.A, contact.B);
        Send(kind, contact.B, contact.A);
    }

    private void Send(Kind kind, Collider2D self, Collider2D other)
    {
        var components = self.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler2D handler || components[i].IsDestroyed)
                continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter:
                        handler.OnTriggerEnter2D(other);
                        break;
                    case Kind.Stay:
                        handler.OnTriggerStay2D(other);
                        break;
                    default:
                        handler.OnTriggerExit2D(other);
                        break;
                }
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, components[i].ToString());
            }
        }
    }
}
