using System.Numerics;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Input;

/// <summary>
/// Turns the host's queued pointer and key events into presses, drags and releases. Every event is handled in
/// order, so a press and release inside one frame, or two such clicks, all count. Until the pointer has
/// travelled <see cref="SlopPixels"/> from where it went down it is held still, so a shaky click stays a tap.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly Queue<PointerEvent> _pointerEvents = new();
    private readonly Queue<KeyEvent> _keyEvents = new();
    private readonly List<IPointerRaycaster> _raycasters = new();
    private readonly List<KeyEvent> _keysThisFrame = new();
    private IPointerReceiver? _pressed;
    private Vector2 _pressPosition;
    private Vector2 _lastReported;
    private bool _travelled;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Reference pixels the pointer must travel before a press becomes a drag; scaled by the screen's density.</summary>
    public float SlopReferencePixels { get; set; } = 6f;

    public float SlopPixels => SlopReferencePixels * Math.Max(1f, World.CurrentOrLast?.Screen.Density ?? 1f);

    /// <summary>Pointer position, held at the press point until it has really moved.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer's true position, for hover looks.</summary>
    public Vector2 RawPointerPosition { get; private set; }

    public bool IsPointerHeld => _pressed is not null || HeldWithoutReceiver;

    /// <summary>A press started in this frame (even if it also ended in it).</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>A press ended in this frame.</summary>
    public bool PointerWentUp { get; private set; }

    public int PressesThisFrame { get; private set; }

    public Vector2 ScrollThisFrame { get; private set; }

    /// <summary>Keys and text typed this frame, in order.</summary>
    public IReadOnlyList<KeyEvent> KeysThisFrame => _keysThisFrame;

    private bool HeldWithoutReceiver { get; set; }

    public void Enqueue(PointerEvent e) => _pointerEvents.Enqueue(e);

    public void Enqueue(KeyEvent e) => _keyEvents.Enqueue(e);

    public void AddRaycaster(IPointerRaycaster raycaster)
    {
        _raycasters.Add(raycaster);
        _raycasters.Sort(static (a, b) => b.Priority.CompareTo(a.Priority));
    }

    /// <summary>What would receive a press at <paramref name="position"/>.</summary>
    public IPointerReceiver? Raycast(Vector2 position)
    {
        foreach (var r in _raycasters)
        {
            var hit = r.Raycast(position);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    public void Run(World world)
    {
        PointerWentDown = false;
        PointerWentUp = false;
        PressesThisFrame = 0;
        ScrollThisFrame = Vector2.Zero;
        _keysThisFrame.Clear();
        while (_keyEvents.TryDequeue(out var key))
            _keysThisFrame.Add(key);

        if (!world.HasFocus && IsPointerHeld)
            Release(new PointerEvent(PointerEventKind.Up, RawPointerPosition, world.Time.RealtimeSinceStartup), cancelled: true);

        while (_pointerEvents.TryDequeue(out var e))
            Handle(e);
    }

    private void Handle(PointerEvent e)
    {
        RawPointerPosition = e.Position;
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                if (IsPointerHeld)
                    Release(e, cancelled: false);
                PointerWentDown = true;
                PressesThisFrame++;
                _pressPosition = e.Position;
                _lastReported = e.Position;
                PointerPosition = e.Position;
                _travelled = false;
                _pressed = Raycast(e.Position);
                HeldWithoutReceiver = _pressed is null;
                _pressed?.PointerDown(State(e.Time, Vector2.Zero));
                break;
            case PointerEventKind.Move:
                if (!IsPointerHeld)
                {
                    PointerPosition = e.Position;
                    break;
                }
                if (!_travelled && Vector2.Distance(e.Position, _pressPosition) < SlopPixels)
                    break;
                _travelled = true;
                PointerPosition = e.Position;
                var delta = e.Position - _lastReported;
                _lastReported = e.Position;
                _pressed?.PointerDrag(State(e.Time, delta));
                break;
            case PointerEventKind.Up:
                if (IsPointerHeld)
                    Release(e, cancelled: false);
                break;
            case PointerEventKind.Wheel:
                ScrollThisFrame += e.Scroll;
                break;
        }
    }

    private void Release(PointerEvent e, bool cancelled)
    {
        if (_travelled || Vector2.Distance(e.Position, _pressPosition) >= SlopPixels)
        {
            _travelled = true;
            PointerPosition = e.Position;
        }
        var receiver = _pressed;
        _pressed = null;
        HeldWithoutReceiver = false;
        PointerWentUp = true;
        receiver?.PointerUp(State(e.Time, PointerPosition - _lastReported), cancelled);
    }

    private PointerState State(double time, Vector2 delta) => new(PointerPosition, _pressPosition, delta, time, _travelled);
}
