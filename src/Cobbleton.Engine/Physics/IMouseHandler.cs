namespace Cobbleton.Engine.Physics;

/// <summary>
/// Implemented by a component that wants pointer presses on the colliders (2D or 3D) of its own object. A press
/// goes to the topmost collider under the pointer seen through the main camera; drag and up then go to that same
/// collider wherever the pointer is. Only active and enabled components are called. The pointer's screen
/// position is the input system's <c>PointerPosition</c> at the time of the call. Every method has an empty default.
/// </summary>
public interface IMouseHandler
{
    /// <summary>The pointer went down on this object's collider.</summary>
    void OnMouseDown() { }

    /// <summary>The pressed pointer moved (after the input system's tap slop), wherever it is now.</summary>
    void OnMouseDrag() { }

    /// <summary>The press ended, wherever the pointer is, or was cancelled by a loss of focus.</summary>
    void OnMouseUp() { }

    /// <summary>After <see cref="OnMouseUp"/>, when the press ended over the same collider and was not cancelled.</summary>
    void OnMouseUpAsButton() { }
}
