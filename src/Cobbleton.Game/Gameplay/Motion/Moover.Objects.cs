using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Gameplay.Motion;

public static partial class Moover
{
    // An end given as a scene object is read once, when the call starts.

    /// <summary>Places the object at the start, then moves it to the end: along the curves when given, else straight.</summary>
    public static Task MoveObj(GameObject obj, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Place(obj, start, end, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    public static Task MoveObj(GameObject obj, Transform start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Place(obj, start.Position, end.Position, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    public static Task MoveObj(GameObject obj, Transform start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Place(obj, start.Position, end, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    public static Task MoveObj(GameObject obj, Vector3 start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Place(obj, start, end.Position, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    /// <summary>As the plain form; with curves the movement speeds up as <see cref="MoveWithCurve(GameObject, Vector3, float, MovementOffsetCurves, float, Action{GameObject}?, CancellationToken)"/> does.</summary>
    public static Task MoveObj(GameObject obj, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves, float speedUp, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Place(obj, start, end, moveTime, movementOffsetCurves, speedUp, onComplete, cancellationToken);

    public static Task MoveObj(GameObject obj, Transform start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves, float speedUp, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Place(obj, start.Position, end.Position, moveTime, movementOffsetCurves, speedUp, onComplete, cancellationToken);

    /// <summary>Places the object at the start, then moves it to the end: along the curves when given, else straight.</summary>
    public static Task MoveObjAsync(GameObject obj, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Place(obj, start, end, moveTime, movementOffsetCurves, 0f, onComplete, token);

    public static Task MoveObjAsync(GameObject obj, Transform start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Place(obj, start.Position, end.Position, moveTime, movementOffsetCurves, 0f, onComplete, token);

    public static Task MoveObjAsync(GameObject obj, Transform start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Place(obj, start.Position, end, moveTime, movementOffsetCurves, 0f, onComplete, token);

    public static Task MoveObjAsync(GameObject obj, Vector3 start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Place(obj, start, end.Position, moveTime, movementOffsetCurves, 0f, onComplete, token);

    /// <summary>Sets the object on the start point and runs the movement; a speed-up applies to curved movements only.</summary>
    private static Task Place(GameObject obj, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? curves, float speedUp, Action<GameObject>? onComplete, CancellationToken token)
    {
        obj.Transform.Position = start;
        return Loop(obj, end, moveTime, curves, curves is null ? 0f : speedUp, onComplete, token);
    }
}
