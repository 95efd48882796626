using System.Numerics;
using System.Runtime.InteropServices;
using Cobbleton.Engine.Input;
using SDL;

namespace Cobbleton.Desktop.Hosting;

/// <summary>
/// Hands SDL's pointer and key events to the engine's input queue, each one, in order, with its own time: a press
/// and release inside one frame both arrive. Positions become play-area pixels. Touch arrives as SDL's mouse
/// events, so fingers are not read twice.
/// </summary>
internal sealed unsafe class SdlInput
{
    private readonly InputSystem _input;
    private readonly Func<ulong, double> _eventSeconds;

    /// <param name="eventSeconds">Converts an SDL event's nanosecond stamp to host seconds.</param>
    public SdlInput(InputSystem input, Func<ulong, double> eventSeconds)
    {
        _input = input;
        _eventSeconds = eventSeconds;
    }

    /// <summary>Window points to window pixels.</summary>
    public float PointsToPixels { get; set; } = 1f;

    public PlayAreaLayout Layout { get; set; }

    /// <summary>Queues the event if it is input; returns whether it was.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.Button != SDLButton.SDL_BUTTON_LEFT)
                    return true;
                var kind = e.button.down ? PointerEventKind.Down : PointerEventKind.Up;
                _input.Enqueue(new PointerEvent(kind, ToPlayArea(e.button.x, e.button.y), _eventSeconds(e.button.timestamp)));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _input.Enqueue(new PointerEvent(PointerEventKind.Move, ToPlayArea(e.motion.x, e.motion.y), _eventSeconds(e.motion.timestamp)));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                _input.Enqueue(new PointerEvent(PointerEventKind.Wheel, ToPlayArea(e.wheel.mouse_x, e.wheel.mouse_y),
                    _eventSeconds(e.wheel.timestamp), new Vector2(e.wheel.x, e.wheel.y) * flip));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                var key = Map(e.key.key);
                if (key != KeyCode.None)
                    _input.Enqueue(new KeyEvent(key));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = Marshal.PtrToStringUTF8((nint)e.text.text);
                if (!string.IsNullOrEmpty(text))
                    _input.Enqueue(new KeyEvent(KeyCode.None, text));
                return true;
            default:
                return false;
        }
    }

    public static KeyCode Map(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => KeyCode.Backspace,
        SDL_Keycode.SDLK_DELETE => KeyCode.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_RETURN2 => KeyCode.Enter,
        SDL_Keycode.SDLK_ESCAPE => KeyCode.Escape,
        SDL_Keycode.SDLK_LEFT => KeyCode.Left,
        SDL_Keycode.SDLK_RIGHT => KeyCode.Right,
        SDL_Keycode.SDLK_HOME => KeyCode.Home,
        SDL_Keycode.SDLK_END => KeyCode.End,
        SDL_Keycode.SDLK_TAB => KeyCode.Tab,
        SDL_Keycode.SDLK_AC_BACK => KeyCode.Back,
        _ => KeyCode.None,
    };

    private Vector2 ToPlayArea(float x, float y) => Layout.ToPlayArea(new Vector2(x, y) * PointsToPixels);
}
