/*
 * Runs one wandering loop for as long as the character is enabled. Awake records the start
 * position and starts the loop, OnDisable cancels it, and a later OnEnable starts a new one round
 * the same start. Each pass picks a point, sends the agent there, turns the model towards it and
 * waits.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Navigation;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Gameplay.Seats;

/// <summary>A character that wanders on its own: every 5 to 7 seconds it walks to a reachable point near its start.</summary>
public sealed class CharacterMovingController : Component
{
    public const float SphereRadius = 10f;
    public const int MaxAttempts = 10;

    private NavAgent? _agent;
    private Vector3 _startPosition;
    private CancellationTokenSource? _wander;
    private bool _initialized;

    protected override void Awake()
    {
        _agent = GameObject.GetComponent<NavAgent>();
        _startPosition = Transform.Position;
        _initialized = true;
        StartWandering();
    }

    protected override void OnEnable() => StartWandering();

    protected override void OnDisable()
    {
        _wander?.Cancel();
        // Cleared so that StartWandering can begin again; while it is set, a second loop is
        // refused.
        _wander = null;
    }

    private void StartWandering()
    {
        // Both Awake and OnEnable come here, and nothing may start before Awake has stored the
        // agent and the start.
        if (!_initialized || _wander is not null)
            return;
        _wander = new CancellationTokenSource();
        Wander(_wander.Token).Forget("Wandering");
    }

    private async Task Wander(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            try
            {
                var point = PickPoint(token);
                // A cancelled PickPoint falls back to the start, which must not become a
                // destination.
                if (token.IsCancellationRequested)
                    return;
                _agent?.SetDestination(point);
                // Taking the character's own height leaves only a turn about the vertical axis: a
                // target straight along +X gives Atan2(1, 0), a quarter turn from +Z.
                var look = point with { Y = Transform.Position.Y } - Transform.Position;
                if (look.LengthSquared() > 1e-6f)
                    Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(look.X, look.Z));
                // The upper bound is excluded, so the wait is 5, 6 or 7 seconds.
                await TaskUtils.WaitForSeconds(GameObject.World.Random.Range(5, 8), token);
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                GameObject.World.Log.Warning("Exception: " + exception.Message);
            }
        }
    }

    /// <summary>The first reachable point near a random point of the sphere round the start; else the start.</summary>
    private Vector3 PickPoint(CancellationToken token)
    {
        // The radius serves as both the offset from the start and the search distance, so a hit
        // can lie up to about 20 units away.
        for (var attempt = 0; attempt < MaxAttempts && !token.IsCancellationRequested; attempt++)
            if (NavMesh.SamplePosition(_startPosition + OnUnitSphere() * SphereRadius, SphereRadius, out var hit))
                return hit;
        return _startPosition;
    }

    private Vector3 OnUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(GameObject.World.Random.Range(-1f, 1f), GameObject.World.Random.Range(-1f, 1f), GameObject.World.Random.Range(-1f, 1f));
            var length = v.Length();
            // Points outside the unit ball are redrawn, as the cube's corners would otherwise
            // favour diagonal directions: (0.9, 0.9, 0.9) has length 1.56 and is rejected. The
            // lower bound avoids dividing by almost zero.
            if (length is > 1e-3f and <= 1f)
                return v / length;
        }
    }
}
