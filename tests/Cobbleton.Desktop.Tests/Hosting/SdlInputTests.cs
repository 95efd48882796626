/*
 * Passes hand-built SDL events to SdlInput and checks what the engine's input makes of them.
 * Events go in through Handle, then a frame is run, and only after it are the results read:
 * presses from the Recorder, which is registered as a raycaster, and keys from the host's
 * KeysThisFrame. Handle answers true for an event it takes and false for one it leaves to the
 * host; Send insists on true.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Cobbleton.Desktop.Hosting;
using Cobbleton.Engine.Input;
using Cobbleton.Testing;
using SDL;

namespace Cobbleton.Desktop.Tests.Hosting;

/// <summary>SDL events, as the window delivers them, reaching the engine's input in play-area pixels.</summary>
public sealed unsafe class SdlInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Recorder _recorder = new();
    private readonly SdlInput _input;

    public SdlInputTests()
    {
        _host.Input.AddRaycaster(_recorder);
        // A dense display: two pixels a point; a wide window, so the play area starts 656 pixels in.
        _input = new SdlInput(_host.Input, stamp => stamp / 1e9) { PointsToPixels = 2f, Layout = PlayAreaLayout.Fit(1920, 1080) };
    }

    [Fact]
    public void A_click_inside_one_frame_arrives_as_a_press_and_a_release_in_play_area_pixels()
    {
        Send(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 400, 100, 1_000_000_000));
        Send(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 400, 100, 1_050_000_000));
        _host.RunFrame();

        // 400 points at two pixels each are 800 window pixels, and less the 656 of the left margin
        // that is 144; 100 points give 200, with no margin above. The stamps are divided by 1e9,
        // so 1,050,000,000 becomes 1.05 seconds.
        Assert.Equal(new[] { "down 144,200 at 1", "up 144,200 at 1.05" }, _recorder.Lines);
    }

    [Fact]
    public void Other_buttons_are_not_presses()
    {
        var right = Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 400, 100, 1);
        right.button.button = (byte)SDLButton.SDL_BUTTON_RIGHT;
        // Handle still takes the event, though no press comes of it.
        Assert.True(_input.Handle(right));
        _host.RunFrame();

        Assert.Empty(_recorder.Lines);
    }

    [Fact]
    public void Keys_and_typed_text_arrive_in_order()
    {
        // The event holds a bare pointer, so the UTF-8 bytes must stay in unmanaged memory until
        // the event has been handled. The accented letter takes two bytes, which a byte-by-byte
        // reading would get wrong.
        var text = Marshal.StringToCoTaskMemUTF8("é!");
        try
        {
            Send(Key(SDL_Keycode.SDLK_BACKSPACE));
            Send(Key(SDL_Keycode.SDLK_A));
            Send(new SDL_Event { text = new SDL_TextInputEvent { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = (byte*)text } });
            Send(Key(SDL_Keycode.SDLK_KP_ENTER));
            _host.RunFrame();
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }

        // Four events give three entries: the A key adds none of its own, as letters come in as
        // typed text, and the keypad's Enter is reported as the plain one.
        Assert.Equal(new[] { new KeyEvent(KeyCode.Backspace), new KeyEvent(KeyCode.None, "é!"), new KeyEvent(KeyCode.Enter) }, _host.Input.KeysThisFrame);
    }

    [Fact]
    public void Window_events_are_left_to_the_host()
    {
        var close = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED };
        Assert.False(_input.Handle(close));
    }

    private void Send(SDL_Event e) => Assert.True(_input.Handle(e));

    /// <summary>
    /// SDL_Event is a union, so the type set inside the button member is also the type of the event
    /// as a whole.
    /// </summary>
    private static SDL_Event Button(SDL_EventType type, float x, float y, ulong stamp) => new()
    {
        button = new SDL_MouseButtonEvent
        {
            type = type,
            button = (byte)SDLButton.SDL_BUTTON_LEFT,
            down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
            x = x,
            y = y,
            timestamp = stamp,
        },
    };

    private static SDL_Event Key(SDL_Keycode key) => new() { key = new SDL_KeyboardEvent { type = SDL_EventType.SDL_EVENT_KEY_DOWN, key = key, down = true } };

    public void Dispose() => _host.Dispose();

    /// <summary>Takes every press and writes down what it heard.</summary>
    private sealed class Recorder : IPointerRaycaster, IPointerReceiver
    {
        public List<string> Lines { get; } = new();

        public int Priority => 0;

        /// <summary>
        /// Takes every position, even outside the play area, so a wrongly mapped click shows up as
        /// wrong numbers and not as silence.
        /// </summary>
        public IPointerReceiver? Raycast(Vector2 position) => this;

        /// <summary>
        /// Invariant formatting keeps the decimal point in 1.05 whatever the machine's culture.
        /// </summary>
        public void PointerDown(in PointerState pointer) => Lines.Add(FormattableString.Invariant($"down {pointer.Position.X},{pointer.Position.Y} at {pointer.Time}"));

        /// <summary>
        /// No test expects this line, so a stray drag breaks the comparison.
        /// </summary>
        public void PointerDrag(in PointerState pointer) => Lines.Add("drag");

        public void PointerUp(in PointerState pointer, bool cancelled) =>
            Lines.Add(FormattableString.Invariant($"up {pointer.Position.X},{pointer.Position.Y} at {pointer.Time}{(cancelled ? " cancelled" : "")}"));
    }
}
