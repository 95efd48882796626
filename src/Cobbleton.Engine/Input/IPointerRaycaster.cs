using System.Numerics;

namespace Cobbleton.Engine.Input;

/// <summary>Finds what is under the pointer: the UI first, then colliders in the world. Higher priority asks first.</summary>
public interface IPointerRaycaster
{
    int Priority { get; }

    /// <summary>The receiver under <paramref name="position"/>, or none to let lower raycasters look.</summary>
    IPointerReceiver? Raycast(Vector2 position);
}

/// <summary>What a press lands on. Drag and up go to the receiver that was pressed, wherever the pointer is.</summary>
public interface IPointerReceiver
{
    void PointerDown(in PointerState pointer);

    void PointerDrag(in PointerState pointer);

    /// <summary>The press ended. <paramref name="cancelled"/> when focus was lost or the receiver went away.</summary>
    void PointerUp(in PointerState pointer, bool cancelled);
}

/// <summary>The pointer as a receiver sees it.</summary>
public readonly record struct PointerState(Vector2 Position, Vector2 PressPosition, Vector2 Delta, double Time, bool HasTravelled);
