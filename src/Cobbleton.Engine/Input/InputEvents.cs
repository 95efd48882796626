using System.Numerics;

namespace Cobbleton.Engine.Input;

/// <summary>What a pointer event reports.</summary>
public enum PointerEventKind : byte
{
    Down,
    Move,
    Up,

    /// <summary>A wheel turn; <see cref="PointerEvent.Scroll"/> holds the amount.</summary>
    Wheel,
}

/// <summary>A pointer event from the host, in play-area pixels with a top-left origin, stamped with host seconds.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, double Time, Vector2 Scroll = default);

/// <summary>The keys that text fields and the back action listen to.</summary>
public enum KeyCode
{
    None,
    Backspace,
    Delete,
    Enter,
    Escape,
    Left,
    Right,
    Home,
    End,
    Tab,
    Back,
}

/// <summary>A key press, or typed text when <see cref="Text"/> is set.</summary>
public readonly record struct KeyEvent(KeyCode Key, string? Text = null);
