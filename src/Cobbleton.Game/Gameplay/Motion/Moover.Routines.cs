/*
 * Lets frame routines wait for object movements that run as tasks. Each IEnumerator overload turns
 * its transform ends into points and passes them to the Task overload that takes two points and a
 * token; the token argument is what selects that overload. It then yields a single WaitForTask
 * around the task. The Task overloads hand over to Place, which moves an existing object, or to
 * Arrived, which takes a template and a parent. Nothing in a routine runs until it is first
 * stepped, since these are iterator methods.
 */
using System.Collections;
using System.Numerics;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Gameplay.Motion;

public static partial class Moover
{
    /// <summary>A frame routine that starts the movement and waits for it once.</summary>
    public static IEnumerator MoveObjCoroutine(GameObject obj, Transform start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null)
    {
        // Both positions are read on the routine's first step, not when the method is called, so a
        // transform moved in between counts with its new place. Place puts the object on the start
        // within that same step.
        yield return new WaitForTask(MoveObjCoroutine(obj, start.Position, end.Position, moveTime, movementOffsetCurves, onComplete, CancellationToken.None));
    }

    public static IEnumerator MoveObjCoroutine(GameObject obj, Transform start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null)
    {
        // With CancellationToken.None the loop sees no cancel request, so code that needs to stop
        // the movement early has to call the Task overload with its own token.
        yield return new WaitForTask(MoveObjCoroutine(obj, start.Position, end, moveTime, movementOffsetCurves, onComplete, CancellationToken.None));
    }

    public static IEnumerator MovMoveObjCoroutine(GameObject obj, Vector3 start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null)
    {
        // Only the end is read on the first step; the start point was fixed by value at the call.
        yield return new WaitForTask(MoveObjCoroutine(obj, start, end.Position, moveTime, movementOffsetCurves, onComplete, CancellationToken.None));
    }

    /// <summary>The point form the routines start: placed at the start, moved without speed-up.</summary>
    public static Task MoveObjCoroutine(GameObject obj, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves, Action<GameObject>? onComplete, CancellationToken cancellationToken) =>
        Place(obj, start, end, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    /// <summary>A frame routine that makes a copy of the template, starts its movement and waits for it once.</summary>
    public static IEnumerator MoveNewObjCoroutine(Template obj, Transform parent, Transform start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null)
    {
        // The template is handed on only at the first step, so a routine that is created but never
        // stepped makes no copy.
        yield return new WaitForTask(MoveNewObjCoroutine(obj, parent, start.Position, end.Position, moveTime, movementOffsetCurves, onComplete, CancellationToken.None));
    }

    public static IEnumerator MoveNewObjCoroutine(Template obj, Transform parent, Transform start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null)
    {
        yield return new WaitForTask(MoveNewObjCoroutine(obj, parent, start.Position, end, moveTime, movementOffsetCurves, onComplete, CancellationToken.None));
    }

    public static IEnumerator MoveNewObjCoroutine(Template obj, Transform parent, Vector3 start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null)
    {
        yield return new WaitForTask(MoveNewObjCoroutine(obj, parent, start, end.Position, moveTime, movementOffsetCurves, onComplete, CancellationToken.None));
    }

    /// <summary>The point form the routines start: a new copy, placed at the start, moved without speed-up.</summary>
    public static Task MoveNewObjCoroutine(Template obj, Transform parent, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves, Action<GameObject>? onComplete, CancellationToken cancellationToken) =>
        Arrived(obj, parent, start, end, moveTime, movementOffsetCurves, onComplete, cancellationToken);
}
