using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>One frame of an item's flight: it speeds up toward its target, damped, and arrives within one unit.</summary>
public static class ItemFlight
{
    public const float ArrivalDistance = 1f;

    /// <summary>The item's next position, and whether that step reaches the target; <paramref name="speed"/> grows.</summary>
    public static (Vector3 Next, bool Arrives) Step(Vector3 from, Vector3 to, ref float speed, float acceleration, float deceleration, GameTime time)
    {
        var offset = to - from;
        var length = offset.Length();
        var direction = length <= 1e-5f ? Vector3.Zero : offset / length;
        speed += acceleration * time.DeltaTime;
        var step = speed * (1 - Math.Clamp(deceleration * time.FixedDeltaTime, 0f, 1f));
        var next = from + direction * step * time.DeltaTime;
        return (next, Vector3.Distance(next, to) <= ArrivalDistance);
    }

    public static bool IsThere(Transform item, Transform target) => Vector3.Distance(item.Position, target.Position) <= ArrivalDistance;
}
