using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Game.Core.Triggers;

/// <summary>The pointer-event entries of a scene object: down and up, from a UI graphic or a collider on it.</summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerUpHandler, IMouseHandler
{
    public event Action? Down;

    public event Action? Up;

    public static PointerEvents On(GameObject target) => target.GetComponent<PointerEvents>() ?? target.AddComponent<PointerEvents>();

    public void OnPointerDown(PointerEventData data) => Down?.Invoke();

    public void OnPointerUp(PointerEventData data) => Up?.Invoke();

    void IMouseHandler.OnMouseDown() => Down?.Invoke();

    void IMouseHandler.OnMouseUp() => Up?.Invoke();
}
