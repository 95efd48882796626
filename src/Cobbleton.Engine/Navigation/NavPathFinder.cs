using System.Numerics;

namespace Cobbleton.Engine.Navigation;

/// <summary>
/// A* over the rectangles of a grid, stepping from the middle of one shared edge to the next, then string pulling
/// through the corridor of rectangles found: the walk bends only at corners of blocked cells. Buffers are reused.
/// </summary>
internal sealed class NavPathFinder
{
    private readonly NavGrid _grid;
    private readonly NavRectangles _rectangles;
    private readonly float[] _cost;
    private readonly Vector2[] _entry;
    private readonly NavLink[] _cameThrough;
    private readonly int[] _cameFrom;
    private readonly int[] _openedIn;
    private readonly int[] _closedIn;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<NavLink> _corridor = new();
    private int _search;

    public NavPathFinder(NavGrid grid)
    {
        _grid = grid;
        _rectangles = new NavRectangles(grid);
        var count = _rectangles.Count;
        _cost = new float[count];
        _entry = new Vector2[count];
        _cameThrough = new NavLink[count];
        _cameFrom = new int[count];
        _openedIn = new int[count];
        _closedIn = new int[count];
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the walk from <paramref name="start"/> to <paramref name="goal"/>, both
    /// on walkable cells, the start first. False when the goal cannot be reached.
    /// </summary>
    public bool FindPath(Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        corners.Clear();
        var (sx, sy) = _grid.CellOf(start);
        var (gx, gy) = _grid.CellOf(goal);
        if (!_grid.IsWalkable(sx, sy) || !_grid.IsWalkable(gx, gy))
            return false;
        var from = _rectangles.RectangleOf(_grid.IndexOf(sx, sy));
        var to = _rectangles.RectangleOf(_grid.IndexOf(gx, gy));
        if (!Search(from, to, start, goal))
            return false;
        _corridor.Clear();
        for (var i = to; i != from; i = _cameFrom[i])
            _corridor.Add(_cameThrough[i]);
        _corridor.Reverse();
        Funnel(start, goal, corners);
        return true;
    }

    private bool Search(int from, int to, Vector2 start, Vector2 goal)
    {
        _search++;
        _open.Clear();
        _cost[from] = 0f;
        _entry[from] = start;
        _cameFrom[from] = -1;
        _openedIn[from] = _search;
        _open.Enqueue(from, Vector2.Distance(start, goal));
        while (_open.TryDequeue(out var current, out _))
        {
            if (current == to)
                return true;
            if (_closedIn[current] == _search)
                continue;
            _closedIn[current] = _search;
            foreach (var link in _rectangles.LinksOf(current))
            {
                var next = link.To;
                var middle = link.Middle;
                var cost = _cost[current] + Vector2.Distance(_entry[current], middle);
                if (_closedIn[next] == _search || (_openedIn[next] == _search && cost >= _cost[next]))
                    continue;
                _openedIn[next] = _search;
                _cost[next] = cost;
                _entry[next] = middle;
                _cameFrom[next] = current;
                _cameThrough[next] = link;
                _open.Enqueue(next, cost + Vector2.Distance(middle, goal));
            }
        }
        return false;
    }

    /// <summary>
    /// String pulling through the corridor's edges: the funnel from the last corner narrows edge by edge, and where
    /// one side crosses the other the crossed end becomes the next corner.
    /// </summary>
    private void Funnel(Vector2 start, Vector2 goal, List<Vector2> corners)
    {
        corners.Add(start);
        var count = _corridor.Count + 2;
        var apex = start;
        var left = start;
        var right = start;
        int leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < count; i++)
        {
            var (portalLeft, portalRight) = i == count - 1 ? (goal, goal) : (_corridor[i - 1].Left, _corridor[i - 1].Right);
            if (Narrow(1f, apex, ref right, ref rightIndex, left, portalRight, i))
            {
                // The right side swung past the left: the left end is a corner, and the funnel starts again there.
                corners.Add(left);
                apex = right = left;
                i = rightIndex = leftIndex;
                continue;
            }
            if (Narrow(-1f, apex, ref left, ref leftIndex, right, portalLeft, i))
            {
                corners.Add(right);
                apex = left = right;
                i = leftIndex = rightIndex;
            }
        }
        if (corners[^1] != goal)
            corners.Add(goal);
    }

    /// <summary>
    /// Moves one side of the funnel (the right for <paramref name="sign"/> 1, the left for -1) in to
    /// <paramref name="point"/> when that narrows it; true when the point lies beyond the other side instead.
    /// </summary>
    private static bool Narrow(float sign, Vector2 apex, ref Vector2 side, ref int sideIndex, Vector2 other, Vector2 point, int index)
    {
        if (sign * Area(apex, side, point) > 0f)
            return false;
        if (apex == side || sign * Area(apex, other, point) > 0f)
        {
            side = point;
            sideIndex = index;
            return false;
        }
        return true;
    }

    /// <summary>Twice the signed area of the triangle, positive when c lies to the right of the walk from a to b.</summary>
    private static float Area(Vector2 a, Vector2 b, Vector2 c) => (c.X - a.X) * (b.Y - a.Y) - (b.X - a.X) * (c.Y - a.Y);
}
