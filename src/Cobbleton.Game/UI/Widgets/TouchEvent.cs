/*
 * Passes each pointer callback it receives straight on to the delegate field of the matching name,
 * handing over the same event data.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>Relays the UI pointer events of its object to delegates that a template or another component sets.</summary>
public sealed class TouchEvent : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public delegate void ChangeController(PointerEventData eventData);

    public delegate void ChangeControllerNonData();

    /// <summary>
    /// These are plain delegate fields, not events: assigning with = drops the handlers set before,
    /// += adds to them, and outside code can also call or clear them. While one is null, its event
    /// is ignored.
    /// </summary>
    public ChangeController? onPointerUp;
    public ChangeController? onPointerDown;
    public ChangeController? onDrag;
    public ChangeController? onEndDrag;
    public ChangeController? onPointerEnter;
    public ChangeController? onPointerExit;

    public void OnPointerDown(PointerEventData data) => onPointerDown?.Invoke(data);

    public void OnPointerUp(PointerEventData data) => onPointerUp?.Invoke(data);

    public void OnDrag(PointerEventData data) => onDrag?.Invoke(data);

    public void OnEndDrag(PointerEventData data) => onEndDrag?.Invoke(data);

    public void OnPointerEnter(PointerEventData data) => onPointerEnter?.Invoke(data);

    public void OnPointerExit(PointerEventData data) => onPointerExit?.Invoke(data);
}
