using System.Numerics;

namespace Cobbleton.Engine.Navigation;

/// <summary>
/// The walkable cells of a grid merged into rectangles, and the edges the rectangles share. Paths are searched
/// over the rectangles, so a corridor is as wide as the open floor and string pulling through it finds the
/// straight line wherever there is one.
/// </summary>
internal sealed class NavRectangles
{
    private readonly NavGrid _grid;
    private readonly int[] _rectangleOfCell;
    private readonly List<List<NavLink>> _links = new();

    public NavRectangles(NavGrid grid)
    {
        _grid = grid;
        _rectangleOfCell = new int[grid.Count];
        Array.Fill(_rectangleOfCell, -1);
        Merge();
        for (var i = 0; i < _links.Count; i++)
            Link(i);
    }

    /// <summary>Cell bounds of each rectangle: lowest corner included, highest excluded.</summary>
    public List<(int MinX, int MinY, int MaxX, int MaxY)> Bounds { get; } = new();

    public int Count => Bounds.Count;

    public int RectangleOf(int cell) => _rectangleOfCell[cell];

    public IReadOnlyList<NavLink> LinksOf(int rectangle) => _links[rectangle];

    private void Merge()
    {
        // Greedy: grow each unclaimed walkable cell right as far as it goes, then up while the whole span is free.
        for (var y = 0; y < _grid.Height; y++)
        {
            for (var x = 0; x < _grid.Width; x++)
            {
                if (!Free(x, y))
                    continue;
                var maxX = x + 1;
                while (Free(maxX, y))
                    maxX++;
                var maxY = y + 1;
                while (SpanFree(x, maxX, maxY))
                    maxY++;
                var id = Bounds.Count;
                Bounds.Add((x, y, maxX, maxY));
                _links.Add(new List<NavLink>());
                for (var cy = y; cy < maxY; cy++)
                    for (var cx = x; cx < maxX; cx++)
                        _rectangleOfCell[_grid.IndexOf(cx, cy)] = id;
            }
        }
    }

    /// <summary>Adds the links to the rectangles beside this one on its right and above it, each in both directions.</summary>
    private void Link(int id)
    {
        var (minX, minY, maxX, maxY) = Bounds[id];
        var last = -1;
        for (var y = minY; y < maxY; y++)
            if (Neighbour(maxX, y, ref last) is { } right)
            {
                var (low, high) = (Math.Max(minY, Bounds[right].MinY), Math.Min(maxY, Bounds[right].MaxY));
                Connect(id, right, Point(maxX, high), Point(maxX, low));
            }
        last = -1;
        for (var x = minX; x < maxX; x++)
            if (Neighbour(x, maxY, ref last) is { } above)
            {
                var (low, high) = (Math.Max(minX, Bounds[above].MinX), Math.Min(maxX, Bounds[above].MaxX));
                Connect(id, above, Point(low, maxY), Point(high, maxY));
            }
    }

    /// <summary>The rectangle of a cell when it differs from the last one met along this side.</summary>
    private int? Neighbour(int x, int y, ref int last)
    {
        if (!_grid.IsWalkable(x, y))
            return null;
        var id = _rectangleOfCell[_grid.IndexOf(x, y)];
        if (id == last)
            return null;
        last = id;
        return id;
    }

    /// <summary>Left and right are as seen walking from <paramref name="from"/> into <paramref name="to"/>; walking back swaps them.</summary>
    private void Connect(int from, int to, Vector2 left, Vector2 right)
    {
        _links[from].Add(new NavLink(to, left, right));
        _links[to].Add(new NavLink(from, right, left));
    }

    private Vector2 Point(int x, int y) => _grid.Origin + new Vector2(x, y) * _grid.CellSize;

    private bool Free(int x, int y) => _grid.IsWalkable(x, y) && _rectangleOfCell[_grid.IndexOf(x, y)] < 0;

    private bool SpanFree(int fromX, int toX, int y)
    {
        for (var x = fromX; x < toX; x++)
            if (!Free(x, y))
                return false;
        return true;
    }
}

/// <summary>An edge shared by two rectangles, with its ends as seen walking through it into <see cref="To"/>.</summary>
internal readonly record struct NavLink(int To, Vector2 Left, Vector2 Right)
{
    public Vector2 Middle => (Left + Right) * 0.5f;
}
