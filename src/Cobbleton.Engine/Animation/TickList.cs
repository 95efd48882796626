namespace Cobbleton.Engine.Animation;

/// <summary>
/// The enabled members of a frame system. Members may join or leave while the list is walked: a leaver's slot is
/// emptied and swept after the walk, a joiner waits for the next frame. Allocates only when it grows.
/// </summary>
internal sealed class TickList<T> where T : class
{
    private readonly List<T?> _items = new();
    private int _walking;
    private bool _holes;

    public int Count => _items.Count;

    public void Add(T item)
    {
        if (!_items.Contains(item))
            _items.Add(item);
    }

    public void Remove(T item)
    {
        var index = _items.IndexOf(item);
        if (index < 0)
            return;
        if (_walking > 0)
        {
            _items[index] = null;
            _holes = true;
        }
        else
            _items.RemoveAt(index);
    }

    /// <summary>Starts a walk; returns how many slots it covers. Each slot may be empty by the time it is reached.</summary>
    public int BeginWalk()
    {
        _walking++;
        return _items.Count;
    }

    public T? this[int index] => _items[index];

    public void EndWalk()
    {
        if (--_walking > 0 || !_holes)
            return;
        _items.RemoveAll(static item => item is null);
        _holes = false;
    }
}
