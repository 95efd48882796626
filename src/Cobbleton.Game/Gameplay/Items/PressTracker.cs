using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>Tells a tap from a drag: a press becomes a drag once the pointer has moved further than the threshold.</summary>
internal sealed class PressTracker(float threshold)
{
    private Vector2 _pressPosition;

    public bool IsDragging { get; private set; }

    public static Vector2 Pointer => World.Current.Get<InputSystem>().PointerPosition;

    public void Press() => _pressPosition = Pointer;

    /// <summary>True once the press has become a drag; the pointer is then where the item goes.</summary>
    public bool Drag()
    {
        if (Vector2.Distance(Pointer, _pressPosition) > threshold)
            IsDragging = true;
        return IsDragging;
    }

    public void Release() => IsDragging = false;
}
