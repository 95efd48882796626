using System.Numerics;

namespace Cobbleton.Engine.Navigation;

/// <summary>
/// Square cells that are walkable or not, in the surface's plane coordinates. Walkable cells that touch by an
/// edge form one region: everything in a region can be reached from everything else in it.
/// </summary>
internal sealed class NavGrid
{
    private readonly bool[] _walkable;
    private readonly int[] _region;

    public NavGrid(int width, int height, float cellSize, Vector2 origin, bool[] walkable)
    {
        Width = width;
        Height = height;
        CellSize = cellSize;
        Origin = origin;
        _walkable = walkable;
        _region = new int[walkable.Length];
        LabelRegions();
    }

    public int Width { get; }

    public int Height { get; }

    public float CellSize { get; }

    /// <summary>The lower corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }

    public int Count => _walkable.Length;

    public int IndexOf(int x, int y) => y * Width + x;

    public bool IsWalkable(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height && _walkable[y * Width + x];

    public bool IsWalkable(int index) => _walkable[index];

    /// <summary>The region of a walkable cell, from 1; 0 for a blocked one.</summary>
    public int RegionOf(int index) => _region[index];

    public (int X, int Y) CellOf(Vector2 point)
    {
        var local = (point - Origin) / CellSize;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>, in any region
    /// (<paramref name="region"/> 0) or only in the given one.
    /// </summary>
    public bool TryNearestWalkable(Vector2 point, float maxDistance, int region, out Vector2 nearest, out int index)
    {
        var (cx, cy) = CellOf(point);
        var firstRing = Math.Max(0, Math.Max(Math.Max(-cx, cx - Width + 1), Math.Max(-cy, cy - Height + 1)));
        var search = new NearestSearch(point);
        for (var ring = firstRing; ring <= firstRing + Math.Max(Width, Height); ring++)
        {
            // Every cell of this ring lies at least (ring - 1) cells away from the point.
            if ((ring - 1) * CellSize > Math.Min(search.Distance, maxDistance))
                break;
            for (var y = Math.Max(0, cy - ring); y <= Math.Min(Height - 1, cy + ring); y++)
            {
                if (y == cy - ring || y == cy + ring)
                {
                    for (var x = Math.Max(0, cx - ring); x <= Math.Min(Width - 1, cx + ring); x++)
                        Consider(ref search, x, y, region);
                }
                else
                {
                    Consider(ref search, cx - ring, y, region);
                    Consider(ref search, cx + ring, y, region);
                }
            }
        }
        nearest = search.Index >= 0 ? search.Point : point;
        index = search.Index;
        return search.Index >= 0 && search.Distance <= maxDistance;
    }

    private void Consider(ref NearestSearch search, int x, int y, int region)
    {
        if (x < 0 || x >= Width)
            return;
        var i = IndexOf(x, y);
        if (!_walkable[i] || (region != 0 && _region[i] != region))
            return;
        // A hair inside the cell, so that the point found lies in this very cell.
        var inset = CellSize * 1e-3f;
        var min = Origin + new Vector2(x, y) * CellSize;
        var candidate = Vector2.Clamp(search.From, min + new Vector2(inset), min + new Vector2(CellSize - inset));
        var distance = Vector2.Distance(search.From, candidate);
        if (distance < search.Distance)
            search = search with { Point = candidate, Distance = distance, Index = i };
    }

    private void LabelRegions()
    {
        var queue = new Queue<int>();
        var next = 0;
        for (var start = 0; start < _walkable.Length; start++)
        {
            if (!_walkable[start] || _region[start] != 0)
                continue;
            _region[start] = ++next;
            queue.Enqueue(start);
            while (queue.TryDequeue(out var i))
            {
                var (x, y) = (i % Width, i / Width);
                Visit(x - 1, y);
                Visit(x + 1, y);
                Visit(x, y - 1);
                Visit(x, y + 1);
            }
        }

        void Visit(int x, int y)
        {
            if (!IsWalkable(x, y) || _region[IndexOf(x, y)] != 0)
                return;
            _region[IndexOf(x, y)] = next;
            queue.Enqueue(IndexOf(x, y));
        }
    }

    private record struct NearestSearch(Vector2 From)
    {
        public Vector2 Point { get; init; }

        public float Distance { get; init; } = float.PositiveInfinity;

        public int Index { get; init; } = -1;
    }
}
