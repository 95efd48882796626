/*
 * Turns each pointer callback into a call of the matching delegate, passing only the position that
 * At takes from the event data.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>Relays the pointer over its object to delegates as a bare position (x, y, 0) in play-area pixels.</summary>
public sealed class InputEvent : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public delegate void ChangeController(Vector3 position);

    public delegate void ChangeControllerNonData();

    /// <summary>
    /// These are plain delegate fields, not events: assigning with = replaces the handlers already
    /// there, += adds one, and a null field drops the event.
    /// </summary>
    public ChangeController? onPointerUp;
    public ChangeController? onPointerDown;
    public ChangeController? onDrag;
    public ChangeController? onPointerEnter;
    public ChangeController? onPointerExit;

    public void OnPointerDown(PointerEventData data) => onPointerDown?.Invoke(At(data));

    public void OnPointerUp(PointerEventData data) => onPointerUp?.Invoke(At(data));

    public void OnDrag(PointerEventData data) => onDrag?.Invoke(At(data));

    public void OnPointerEnter(PointerEventData data) => onPointerEnter?.Invoke(At(data));

    public void OnPointerExit(PointerEventData data) => onPointerExit?.Invoke(At(data));

    /// <summary>
    /// The third coordinate is fixed at 0, so a pointer at (120, 45) arrives as (120, 45, 0).
    /// </summary>
    private static Vector3 At(PointerEventData data) => new(data.Position, 0);
}
