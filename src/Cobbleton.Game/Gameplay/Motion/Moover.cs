using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Gameplay.Motion;

/// <summary>
/// Moves a scene object in world space from where it is to an end point over a time, optionally bent by offset
/// curves and optionally speeding up. Every movement, also a cancelled one, ends exactly on the end point and then
/// calls its completion callback.
/// </summary>
public static partial class Moover
{
    /// <summary>After this share of the move time (divided by the speed-up) has passed in real time, the speed-up starts.</summary>
    private const float SpeedUpFactor = 0.7f;

    public static Task Move(GameObject obj, Vector3 endPos, float moveTime, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Loop(obj, endPos, moveTime, null, 0f, onComplete, cancellationToken);

    public static Task MoveAsync(GameObject obj, Vector3 endPos, float moveTime, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Loop(obj, endPos, moveTime, null, 0f, onComplete, token);

    public static Task MoveWithCurve(GameObject obj, Vector3 endPos, float moveTime, MovementOffsetCurves movementOffsetCurves, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Loop(obj, endPos, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    public static Task MoveWithCurveAsync(GameObject obj, Vector3 endPos, float moveTime, MovementOffsetCurves movementOffsetCurves, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Loop(obj, endPos, moveTime, movementOffsetCurves, 0f, onComplete, token);

    /// <summary>Once <paramref name="moveTime"/> / <paramref name="speedUp"/> seconds of real time have passed, the movement runs <paramref name="speedUp"/> × 0.7 times as fast.</summary>
    public static Task MoveWithCurve(GameObject obj, Vector3 endPos, float moveTime, MovementOffsetCurves movementOffsetCurves, float speedUp, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Loop(obj, endPos, moveTime, movementOffsetCurves, speedUp, onComplete, cancellationToken);

    /// <summary>
    /// The one movement loop. A straight path stops once its progress has reached 1; a curved one runs at least one
    /// step and stops when the elapsed time reaches the move time. A destroyed object is skipped, not an error.
    /// </summary>
    private static async Task Loop(GameObject obj, Vector3 endPos, float moveTime, MovementOffsetCurves? curves, float speedUp, Action<GameObject>? onComplete, CancellationToken token)
    {
        var startPos = obj.Transform.Position;
        var time = World.Current.Time;
        var elapsed = 0f;
        var realElapsed = 0f;
        try
        {
            while (!token.IsCancellationRequested)
            {
                // A move time of 0 or less arrives at once instead of dividing by nothing.
                var t = moveTime > 0 ? elapsed / moveTime : 1f;
                if (!obj.IsDestroyed)
                {
                    var position = Vector3.Lerp(startPos, endPos, Math.Clamp(t, 0f, 1f));
                    if (curves is not null)
                        position += new Vector3(curves.curveX.Evaluate(t), curves.curveY.Evaluate(t), 0f);
                    obj.Transform.Position = position;
                }
                realElapsed += time.UnscaledDeltaTime;
                elapsed += speedUp > 0 && realElapsed > moveTime / speedUp ? time.DeltaTime * speedUp * SpeedUpFactor : time.DeltaTime;
                await TaskUtils.NextFrame(token);
                if (curves is null ? t >= 1f : elapsed >= moveTime)
                    break;
            }
        }
        finally
        {
            if (!obj.IsDestroyed)
                obj.Transform.Position = endPos;
        }
        onComplete?.Invoke(obj);
    }
}
