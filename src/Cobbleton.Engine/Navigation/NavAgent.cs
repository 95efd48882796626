using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Navigation;

/// <summary>
/// Walks its object along a path on a navigation surface: it speeds up by <see cref="Acceleration"/> to
/// <see cref="Speed"/>, turns at once at each corner, and with <see cref="AutoBraking"/> slows so as to stop
/// <see cref="StoppingDistance"/> short of the destination. On arrival the path ends.
/// </summary>
public sealed class NavAgent : Component
{
    private const float ArrivalTolerance = 1e-4f;

    private readonly List<Vector2> _corners = new();
    private NavSurface? _surface;
    private int _next;
    private float _speed;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second gained or lost each second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How far from the destination the agent stops.</summary>
    public float StoppingDistance { get; set; }

    public bool AutoBraking { get; set; } = true;

    /// <summary>Holds the agent still without dropping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The surface to walk on; none means the one nearest the agent when a destination is set.</summary>
    public NavSurface? Surface { get; set; }

    public bool HasPath => _next > 0 && _next < _corners.Count;

    /// <summary>Where the current path ends (the reachable point nearest to what was asked), or the agent's position.</summary>
    public Vector3 Destination => _surface is not null && _corners.Count > 0 ? _surface.ToWorld(_corners[^1]) : Transform.Position;

    /// <summary>Length of the rest of the path; 0 without one.</summary>
    public float RemainingDistance => HasPath ? Remaining(_surface!.ToPlane(Transform.Position)) : 0f;

    public Vector3 Velocity { get; private set; }

    /// <summary>Plans a path to the reachable point nearest <paramref name="target"/> and puts the agent on the surface; false without one.</summary>
    public bool SetDestination(Vector3 target)
    {
        var surface = Surface ?? GameObject.World.Get<NavigationSystem>().SamplePosition(Transform.Position, float.PositiveInfinity, out _);
        if (surface is null || !surface.FindPath(Transform.Position, target, _corners))
        {
            ResetPath();
            return false;
        }
        _surface = surface;
        _next = 1;
        Transform.Position = surface.ToWorld(_corners[0]);
        return true;
    }

    /// <summary>Drops the path; the agent stands.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        _speed = 0f;
        Velocity = Vector3.Zero;
    }

    internal void Advance(float deltaTime)
    {
        if (HasPath && !_surface!.IsActiveAndEnabled)
            ResetPath();
        if (!HasPath || IsStopped || deltaTime <= 0f)
        {
            _speed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        var before = Transform.Position;
        var position = _surface!.ToPlane(before);
        var left = Remaining(position) - StoppingDistance;
        var wanted = AutoBraking ? Math.Min(Speed, MathF.Sqrt(2f * Acceleration * Math.Max(0f, left))) : Speed;
        _speed = MathUtil.MoveTowards(_speed, wanted, Acceleration * deltaTime);
        var arrives = _speed * deltaTime >= left - ArrivalTolerance;
        var step = Math.Min(_speed * deltaTime, Math.Max(0f, left));
        while (_next < _corners.Count)
        {
            var toCorner = Vector2.Distance(position, _corners[_next]);
            if (toCorner > step)
            {
                position += (_corners[_next] - position) / toCorner * step;
                break;
            }
            step -= toCorner;
            position = _corners[_next++];
        }
        Transform.Position = _surface.ToWorld(position);
        Velocity = (Transform.Position - before) / deltaTime;
        if (arrives)
            Arrive();
    }

    protected internal override void OnEnable() => GameObject.World.Get<NavigationSystem>().Register(this);

    protected internal override void OnDisable() => GameObject.World.Get<NavigationSystem>().Unregister(this);

    private void Arrive()
    {
        _next = _corners.Count;
        _speed = 0f;
    }

    private float Remaining(Vector2 position)
    {
        var total = 0f;
        for (var i = _next; i < _corners.Count; i++)
        {
            total += Vector2.Distance(position, _corners[i]);
            position = _corners[i];
        }
        return total;
    }
}
