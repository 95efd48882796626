using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Engine.Physics;

/// <summary>
/// The enabled 2D colliders of a world. Each fixed step it finds the overlapping pairs (sweeping along X over
/// their bounds) and sends trigger enter, stay and exit; it also answers point and ray queries.
/// </summary>
public sealed class Physics2DSystem : IFrameSystem
{
    private static readonly Comparison<Entry> ByLeftEdge = static (a, b) => a.Shape.Bounds.Min.X.CompareTo(b.Shape.Bounds.Min.X);

    private readonly List<Collider2D> _colliders = new();
    private readonly TriggerContactTable _contacts;
    private Entry[] _entries = new Entry[64];
    private long _enableSequence;

    internal Physics2DSystem(World world) => _contacts = new TriggerContactTable(world);

    public FramePhase Phase => FramePhase.FixedStep;

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>How many pairs touch now.</summary>
    public int ContactCount => _contacts.Count;

    public void Run(World world) => Step();

    /// <summary>Finds this step's contacts and delivers their calls.</summary>
    public void Step()
    {
        var count = _colliders.Count;
        if (_entries.Length < count)
            Array.Resize(ref _entries, Math.Max(count, _entries.Length * 2));
        for (var i = 0; i < count; i++)
            _entries[i] = new Entry(_colliders[i], _colliders[i].WorldShape);
        var entries = _entries.AsSpan(0, count);
        entries.Sort(ByLeftEdge);

        _contacts.BeginStep();
        for (var i = 0; i < count; i++)
        {
            ref readonly var a = ref entries[i];
            for (var j = i + 1; j < count; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.Shape.Bounds.Min.X > a.Shape.Bounds.Max.X)
                    break;
                // The boxes first: they sit in the entries, while the colliders' flags are a pointer away, and most pairs in a column miss.
                if (a.Shape.Bounds.Overlaps(b.Shape.Bounds) && (a.Collider.IsTrigger || b.Collider.IsTrigger) && a.Collider.GameObject != b.Collider.GameObject && Geometry2D.Overlaps(a.Shape, b.Shape))
                    _contacts.Touch(a.Collider, b.Collider);
            }
        }
        entries.Clear();
        _contacts.EndStep();
    }

    /// <summary>The topmost collider on a layer of <paramref name="layerMask"/> that contains the point (see <see cref="PickOrder"/>).</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers, Camera? camera = null)
    {
        Collider2D? best = null;
        foreach (var collider in _colliders)
            if (InMask(collider, layerMask) && collider.OverlapPoint(point) && (best is null || PickOrder.IsAbove(collider, best, camera)))
                best = collider;
        return best;
    }

    /// <summary>Adds every collider containing the point to <paramref name="results"/>, topmost first; returns how many.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Physics2D.AllLayers, Camera? camera = null)
    {
        var start = results.Count;
        foreach (var collider in _colliders)
            if (InMask(collider, layerMask) && collider.OverlapPoint(point))
                Insert(results, start, collider, (x, y) => PickOrder.IsAbove(x, y, camera));
        return results.Count - start;
    }

    /// <summary>
    /// Adds the colliders met by a ray to <paramref name="results"/>, nearest first (topmost first at equal distance).
    /// A zero direction meets every collider containing the origin.
    /// </summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = Physics2D.AllLayers)
    {
        var start = results.Count;
        direction = direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
        foreach (var collider in _colliders)
        {
            if (!InMask(collider, layerMask) || !Geometry2D.Raycast(collider.WorldShape, origin, direction, distance, out var along, out var normal))
                continue;
            Insert(results, start, new RaycastHit2D(collider, origin + direction * along, normal, along), static (x, y) =>
                x.Distance != y.Distance ? x.Distance < y.Distance : PickOrder.IsAbove(x.Collider!, y.Collider!, null));
        }
        return results.Count - start;
    }

    internal void Register(Collider2D collider)
    {
        collider.EnableSequence = ++_enableSequence;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        _colliders.Remove(collider);
        _contacts.RemoveAll(collider);
    }

    private static bool InMask(Collider2D collider, int layerMask) => (layerMask & (1 << collider.GameObject.Layer)) != 0;

    /// <summary>Insertion into a short list kept in order; the order need not be total, so no sort that could object to it.</summary>
    private static void Insert<T>(List<T> list, int start, T item, Func<T, T, bool> before)
    {
        var index = list.Count;
        while (index > start && before(item, list[index - 1]))
            index--;
        list.Insert(index, item);
    }

    private readonly record struct Entry(Collider2D Collider, Shape2D Shape);
}
