using System.Numerics;

namespace Cobbleton.Engine.Input;

/// <summary>Finds what is under the pointer: the UI first, then colliders in the world. Higher priority asks first.</summary>
public interface IPointerRaycaster
{
    int Priority { get; }

    /// <summary>The receiver under <paramref name="position"/>, or none to let lower raycasters look.</summary>
    IPointerReceiver? Raycast(Vector2 position);
}
