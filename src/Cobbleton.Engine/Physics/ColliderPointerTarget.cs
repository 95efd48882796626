/*
 * Carries one press from down to up for the collider it was created with, which stays the receiver
 * when the pointer leaves it. Each pointer event becomes a Call that Send delivers to the handlers
 * on the collider's object. Only the release picks again, to decide whether the button call
 * follows.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;

namespace Cobbleton.Engine.Physics;

/// <summary>A press on one collider: passes down, drag and up to the <see cref="IMouseHandler"/> components of its object.</summary>
internal sealed class ColliderPointerTarget : IPointerReceiver
{
    private readonly ColliderPointerRaycaster _raycaster;
    private readonly Component _collider;

    public ColliderPointerTarget(ColliderPointerRaycaster raycaster, Component collider)
    {
        _raycaster = raycaster;
        _collider = collider;
    }

    private enum Call : byte
    {
        Down,
        Drag,
        Up,
        UpAsButton,
    }

    public void PointerDown(in PointerState pointer) => Send(Call.Down);

    public void PointerDrag(in PointerState pointer) => Send(Call.Drag);

    public void PointerUp(in PointerState pointer, bool cancelled)
    {
        Send(Call.Up);
        // Picked after OnMouseUp has run, so a handler that disables the collider there also
        // prevents the button call.
        if (!cancelled && _raycaster.Pick(pointer.Position) == _collider)
            Send(Call.UpAsButton);
    }

    private void Send(Call call)
    {
        // The collider may be destroyed while the press lasts; later events are then dropped.
        if (_collider.IsDestroyed)
            return;
        var components = _collider.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Tested just before each call, so a component disabled by an earlier handler is
            // skipped.
            if (component is not IMouseHandler handler || !component.IsActiveAndEnabled)
                continue;
            try
            {
                switch (call)
                {
                    case Call.Down:
                        handler.OnMouseDown();
                        break;
                    case Call.Drag:
                        handler.OnMouseDrag();
                        break;
                    case Call.Up:
                        handler.OnMouseUp();
                        break;
                    default:
                        handler.OnMouseUpAsButton();
                        break;
                }
            }
            catch (Exception e)
            {
                // Caught per component, so the remaining handlers still get the call.
                component.GameObject.World.Log.Exception(e, component.ToString());
            }
        }
    }
}
