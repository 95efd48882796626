using Cobbleton.Engine.Core;
using Cobbleton.Engine.Physics;
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Gameplay.Conveyor;

/// <summary>Announces a press that lands on this object's own collider on the event bus.</summary>
public sealed class ClickableObject : Component, IMouseHandler
{
    // The engine's pointer pick hands the press only to the collider under it, so it is this object's own.
    void IMouseHandler.OnMouseDown() => EventSystem.Raise(new EventOnClick(GameObject));
}
