/*
 * Makes copies of a template and sets them moving between two points. The overloads only turn
 * transforms into positions and pass everything on to Started or Arrived, which both build the
 * copy with Create and move it with Place. They differ in when the task completes: Started gives
 * the copy while it still moves, Arrived once the move has ended. Ends given as transforms are
 * read once, at the call, so the path doesn't follow them afterwards.
 */
using System.Numerics;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Game.Gameplay.Motion;

public static partial class Moover
{
    /// <summary>Makes a copy of the template under the parent and starts moving it; the task gives the copy at once.</summary>
    public static Task<GameObject> MoveNewObj(Template obj, Transform parent, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Started(obj, parent, start, end, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    /// <summary>
    /// If the end transform stands at x = 5 at the call and later moves to x = 8, the copy still
    /// heads for 5.
    /// </summary>
    public static Task<GameObject> MoveNewObj(Template obj, Transform parent, Transform start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Started(obj, parent, start.Position, end.Position, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    public static Task<GameObject> MoveNewObj(Template obj, Transform parent, Transform start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Started(obj, parent, start.Position, end, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    public static Task<GameObject> MoveNewObj(Template obj, Transform parent, Vector3 start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Started(obj, parent, start, end.Position, moveTime, movementOffsetCurves, 0f, onComplete, cancellationToken);

    /// <summary>
    /// Here speedUp has no default, and that keeps the overloads apart: a call ending in 2f, null,
    /// 0.5f lands here, while one ending in 2f, null takes the overload without it, which passes 0.
    /// The curves must be written out, even as null.
    /// </summary>
    public static Task<GameObject> MoveNewObj(Template obj, Transform parent, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves, float speedUp, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Started(obj, parent, start, end, moveTime, movementOffsetCurves, speedUp, onComplete, cancellationToken);

    /// <summary>
    /// A speed-up is offered for two points or two transforms; for a mixed pair, pass the
    /// transform's Position to the overload above.
    /// </summary>
    public static Task<GameObject> MoveNewObj(Template obj, Transform parent, Transform start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves, float speedUp, Action<GameObject>? onComplete = null, CancellationToken cancellationToken = default) =>
        Started(obj, parent, start.Position, end.Position, moveTime, movementOffsetCurves, speedUp, onComplete, cancellationToken);

    /// <summary>Makes a copy of the template under the parent and moves it; the task gives the copy when it arrives.</summary>
    public static Task<GameObject> MoveNewObjAsync(Template obj, Transform parent, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Arrived(obj, parent, start, end, moveTime, movementOffsetCurves, onComplete, token);

    /// <summary>
    /// The awaited overloads take no speed-up, as Arrived passes 0 to Place. Their last parameter
    /// is called token, not cancellationToken, which matters to calls that name their arguments.
    /// </summary>
    public static Task<GameObject> MoveNewObjAsync(Template obj, Transform parent, Transform start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Arrived(obj, parent, start.Position, end.Position, moveTime, movementOffsetCurves, onComplete, token);

    public static Task<GameObject> MoveNewObjAsync(Template obj, Transform parent, Transform start, Vector3 end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Arrived(obj, parent, start.Position, end, moveTime, movementOffsetCurves, onComplete, token);

    public static Task<GameObject> MoveNewObjAsync(Template obj, Transform parent, Vector3 start, Transform end, float moveTime, MovementOffsetCurves? movementOffsetCurves = null, Action<GameObject>? onComplete = null, CancellationToken token = default) =>
        Arrived(obj, parent, start, end.Position, moveTime, movementOffsetCurves, onComplete, token);

    /// <summary>A copy of the template under the parent, placed at the start and switched on.</summary>
    private static GameObject Create(Template template, Transform parent, Vector3 start)
    {
        var created = template.Instantiate(parent);
        // This is the world position, set after parenting, so the parent's place doesn't shift it:
        // under an unscaled, unrotated parent at x = 10, a start of x = 3 gives a local x of -7.
        // It is set before the copy is switched on, so a copy made inactive first appears at the
        // start.
        created.Transform.Position = start;
        created.SetActive(true);
        return created;
    }

    private static Task<GameObject> Started(Template template, Transform parent, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? curves, float speedUp, Action<GameObject>? onComplete, CancellationToken token)
    {
        var created = Create(template, parent, start);
        // The move isn't awaited, so its end or failure doesn't show in the task returned below.
        Place(created, start, end, moveTime, curves, speedUp, onComplete, token).Forget("a moving object");
        // Already complete when returned: awaiting it gives the copy, not its arrival. Use
        // MoveNewObjAsync to wait for the move.
        return Task.FromResult(created);
    }

    private static async Task<GameObject> Arrived(Template template, Transform parent, Vector3 start, Vector3 end, float moveTime, MovementOffsetCurves? curves, Action<GameObject>? onComplete, CancellationToken token)
    {
        var created = Create(template, parent, start);
        // The caller has no reference to the copy until this await ends; code that needs it during
        // the move should use MoveNewObj.
        await Place(created, start, end, moveTime, curves, 0f, onComplete, token);
        return created;
    }
}
