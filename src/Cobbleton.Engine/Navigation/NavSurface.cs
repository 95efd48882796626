using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Navigation;

/// <summary>
/// Walkable ground for agents: a grid of square cells written as text rows, lying in a plane of its object.
/// <see cref="Rows"/>[0] is the row farthest along the plane's second axis, so the text reads like a map seen from
/// above; '.' is walkable and '#' is blocked. Distances are in the object's local units (keep its scale at one).
/// </summary>
public sealed class NavSurface : Component
{
    private string[] _rows = Array.Empty<string>();
    private float _cellSize = 0.5f;
    private Vector2 _origin;
    private NavGrid? _grid;
    private NavPathFinder? _finder;

    public NavPlane Plane { get; set; } = NavPlane.XZ;

    /// <summary>Edge of one cell.</summary>
    public float CellSize
    {
        get => _cellSize;
        set => Rebuild(ref _cellSize, value);
    }

    /// <summary>The lower corner of the grid in the plane: the left end of the last row.</summary>
    public Vector2 Origin
    {
        get => _origin;
        set => Rebuild(ref _origin, value);
    }

    public string[] Rows
    {
        get => _rows;
        set => Rebuild(ref _rows, value);
    }

    internal NavGrid Grid => _grid ??= NavGridText.Parse(_rows, _cellSize, _origin, Name);

    private NavPathFinder Finder => _finder ??= new NavPathFinder(Grid);

    /// <summary>The walkable point nearest to <paramref name="world"/>, counting its height above the plane, within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 world, float maxDistance, out Vector3 position)
    {
        position = world;
        var local = Transform.InverseTransformPoint(world);
        var height = Plane == NavPlane.XZ ? local.Y : local.Z;
        var reach = maxDistance * maxDistance - height * height;
        if (reach < 0f || !Grid.TryNearestWalkable(ToPlaneLocal(local), MathF.Sqrt(reach), 0, out var nearest, out _))
            return false;
        position = ToWorld(nearest);
        return true;
    }

    /// <summary>A random walkable point within <paramref name="radius"/> of <paramref name="center"/> that can be walked to from there.</summary>
    public bool TryGetRandomPoint(Vector3 center, float radius, out Vector3 point)
    {
        point = center;
        if (!Grid.TryNearestWalkable(ToPlane(center), float.PositiveInfinity, 0, out var from, out var fromCell))
            return false;
        var random = GameObject.World.Random;
        for (var attempt = 0; attempt < 30; attempt++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var candidate = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * MathF.Sqrt(random.Value);
            var (x, y) = Grid.CellOf(candidate);
            if (Grid.IsWalkable(x, y) && Grid.RegionOf(Grid.IndexOf(x, y)) == Grid.RegionOf(fromCell))
            {
                point = ToWorld(candidate);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The walk from <paramref name="from"/> towards <paramref name="to"/> as plane points, start first. Both ends move
    /// onto the surface; a goal out of reach is replaced by the nearest point that can be reached.
    /// </summary>
    internal bool FindPath(Vector3 from, Vector3 to, List<Vector2> corners)
    {
        corners.Clear();
        var grid = Grid;
        if (!grid.TryNearestWalkable(ToPlane(from), float.PositiveInfinity, 0, out var start, out var startCell))
            return false;
        grid.TryNearestWalkable(ToPlane(to), float.PositiveInfinity, grid.RegionOf(startCell), out var goal, out _);
        return Finder.FindPath(start, goal, corners);
    }

    internal Vector2 ToPlane(Vector3 world) => ToPlaneLocal(Transform.InverseTransformPoint(world));

    internal Vector3 ToWorld(Vector2 point) =>
        Transform.TransformPoint(Plane == NavPlane.XZ ? new Vector3(point.X, 0f, point.Y) : new Vector3(point.X, point.Y, 0f));

    protected internal override void OnEnable()
    {
        // Read the rows now, so that a mistake in them is reported (and the surface left out) when it comes alive.
        _ = Grid;
        GameObject.World.Get<NavigationSystem>().Register(this);
    }

    protected internal override void OnDisable() => GameObject.World.Get<NavigationSystem>().Unregister(this);

    private Vector2 ToPlaneLocal(Vector3 local) => Plane == NavPlane.XZ ? new Vector2(local.X, local.Z) : new Vector2(local.X, local.Y);

    private void Rebuild<T>(ref T field, T value)
    {
        field = value;
        _grid = null;
        _finder = null;
    }
}
