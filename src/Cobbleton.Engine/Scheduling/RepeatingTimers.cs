/*
 * Keeps a list of timed entries and calls the due ones from Advance, comparing their due times
 * with the world's scaled time. Cancelling only flags an entry, so an action may cancel timers
 * during the pass; flagged entries are removed after it.
 */
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Scheduling;

/// <summary>Repeating calls on scaled game time, owned by components; they pause while time is stopped.</summary>
public sealed class RepeatingTimers
{
    private readonly List<Entry> _entries = new();
    private readonly World _world;

    internal RepeatingTimers(World world) => _world = world;

    internal void Start(Component owner, Action action, float first, float interval)
    {
        if (interval <= 0)
            throw new ArgumentOutOfRangeException(nameof(interval), "A repeating call needs a positive interval.");
        // A first delay of zero or less makes the entry due at the next Advance.
        _entries.Add(new Entry(owner, action, _world.Time.Time + first, interval));
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in _entries)
            if (e.Owner == owner)
                e.Cancelled = true;
    }

    internal void Advance()
    {
        var now = _world.Time.Time;
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }
            // Due stands still while the object is inactive, so an overdue call runs on the first
            // pass after it is active again.
            if (!e.Owner.GameObject.ActiveInHierarchy)
                continue;
            // One call a frame at the most; a long frame does not burst.
            if (now < e.Due)
                continue;
            // Limits the backlog to one interval behind now: with Due 5, interval 1 and now 10,
            // the next Due is 9, not 6. Set before the call, so an action that throws is still
            // rescheduled.
            e.Due = Math.Max(e.Due + e.Interval, now - e.Interval);
            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, $"Repeating call of {e.Owner}");
            }
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }

    private sealed class Entry(Component owner, Action action, double due, float interval)
    {
        public Component Owner { get; } = owner;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Interval { get; } = interval;
        public bool Cancelled { get; set; }
    }
}
