namespace Cobbleton.Engine.UI.Events;

// The interfaces a component implements to hear the pointer. Each event goes to the nearest object, from the
// graphic hit upwards, that has an enabled component implementing its interface; drag and up go to what was pressed.

/// <summary>A press went down on this object or below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>The press this object took has ended, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>A press went down and came up on this object without becoming a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>The pointer came over this object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

/// <summary>The pointer left this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

/// <summary>A press went down where this object may be dragged; sent before any drag starts.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}

/// <summary>A drag of this object started: the press travelled past the input system's slop.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

/// <summary>The pointer moved during a drag of this object. Implementing this makes an object draggable.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

/// <summary>The drag of this object ended with the press.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

/// <summary>The wheel turned over this object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>A component that held the keyboard focus has lost it: a press went down elsewhere, or another took it.</summary>
public interface IFocusHandler
{
    void OnFocusLost();
}
