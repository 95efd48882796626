/*
 * Draws a tappable button and handles its pointer events. Emit works out the rectangle that
 * Raycast, PointerDrag and PointerUp test against, so drawing and hit testing share one area. The
 * pointer methods set the held flag and the label, which the next Emit shows. Awake prepares the
 * sound, and the raycaster is registered only while the component is enabled.
 */
using System.Globalization;
using System.Numerics;
using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Input;
using Cobbleton.Engine.Rendering;

namespace Cobbleton.Desktop.Demo;

/// <summary>A button that counts taps, to show pointer events arriving in play-area pixels, one per click.</summary>
internal sealed class DemoButton : Renderer, IPointerRaycaster, IPointerReceiver
{
    private static readonly Color Face = Color.FromHex("#F08A5D");
    private static readonly Color Pressed = Color.FromHex("#C9643A");
    /// <summary>
    /// Empty until the first Emit, and recomputed on each one, so it follows a resized window.
    /// </summary>
    private RectF _rect;
    private bool _held;
    private int _taps;
    private string _label = "Tap me";
    private AudioSource? _sound;
    private AudioClip? _pop;

    public override bool DrawnByCameras => false;

    public int Priority => 0;

    public override void Emit(RenderContext context)
    {
        var s = DemoScene.Scale(context.Screen);
        _rect = new RectF((context.Screen.Width - 250 * s) / 2, 600 * s, 250 * s, 64 * s);
        var shadow = new RectF(_rect.X, _rect.Y + 5 * s, _rect.Width, _rect.Height);
        context.List.AddRect(DrawImage.Solid, shadow, default, default, Pressed, 0, default);
        // A held face drops 4 of the shadow's 5 pixels and looks pushed in; _rect stays put, so
        // the tappable area does not move.
        var face = _held ? new RectF(_rect.X, _rect.Y + 4 * s, _rect.Width, _rect.Height) : _rect;
        context.List.AddRect(DrawImage.Solid, face, default, default, _held ? Pressed : Face, 0, default);
        var fonts = GameObject.World.Host.Fonts;
        var size = DemoTitle.Size(26, s);
        var line = fonts.Line(new FontFace("Fredoka", 600), size);
        // Centres the text's full height: with ascent 20 and descent 6 the baseline sits 7 below
        // the middle, leaving 13 on each side.
        var baseline = face.Y + face.Height / 2 + (line.Ascent - line.Descent) / 2;
        DemoText.AddCentred(context.List, fonts, new FontFace("Fredoka", 600), size, _label, face.Center.X, baseline, Color.White);
    }

    public IPointerReceiver? Raycast(Vector2 position) => _rect.Contains(position) ? this : null;

    public void PointerDown(in PointerState pointer) => _held = true;

    /// <summary>
    /// Sliding off the button lifts it, and sliding back presses it again.
    /// </summary>
    public void PointerDrag(in PointerState pointer) => _held = _rect.Contains(pointer.Position);

    public void PointerUp(in PointerState pointer, bool cancelled)
    {
        _held = false;
        // A tap counts only if it is released over the button and not cancelled; the held look is
        // cleared first in either case.
        if (cancelled || !_rect.Contains(pointer.Position))
            return;
        _taps++;
        if (_pop is not null)
            _sound?.PlayOneShot(_pop);
        _label = string.Create(CultureInfo.InvariantCulture, $"Tapped {_taps} {(_taps == 1 ? "time" : "times")}");
        GameObject.World.Log.Info($"Demo button: {_label}");
    }

    protected override void Awake()
    {
        _sound = GameObject.AddComponent<AudioSource>();
        _sound.PlayOnAwake = false;
        _pop = DemoSound.Pop();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameObject.World.Get<InputSystem>().AddRaycaster(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameObject.World.Get<InputSystem>().RemoveRaycaster(this);
    }
}
