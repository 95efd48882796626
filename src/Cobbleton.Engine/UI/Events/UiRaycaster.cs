using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Input;

namespace Cobbleton.Engine.UI.Events;

/// <summary>
/// Puts the interface in front of the world for the input system: wherever a pointer target of a canvas lies
/// under a press, the press is the interface's, and the world beneath never hears it, even when no handler takes
/// it. Presses, drags and releases become handler calls; a release over what was pressed, without a drag, is a
/// click. Once a frame it also updates hover from the pointer's true position and delivers the wheel.
/// </summary>
public sealed class UiRaycaster : IPointerRaycaster, IPointerReceiver, IFrameSystem
{
    /// <summary>Above the world's raycasters, which use lower priorities.</summary>
    public const int UiPriority = 100;

    private readonly UiSystem _ui;
    private readonly PointerEventData _data = new();
    private Graphics.Graphic? _pendingHit;
    private Vector2 _pendingPosition;
    private GameObject? _downTarget;
    private GameObject? _upTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private bool _dragging;
    private int _pressFrame = -1;

    internal UiRaycaster(UiSystem ui) => _ui = ui;

    public int Priority => UiPriority;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>After the input system, so the frame's wheel and pointer position are known.</summary>
    public int Order => 10;

    /// <summary>The component holding keyboard focus (a text field being edited), or none.</summary>
    public Component? Focused { get; private set; }

    /// <summary>The object of the pointer target under the pointer, as of this frame.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>Gives the keyboard focus to <paramref name="component"/>; the one that had it hears that it lost it.</summary>
    public void SetFocus(Component? component)
    {
        if (Focused == component)
            return;
        var previous = Focused;
        Focused = component;
        if (previous is IFocusHandler handler && !previous.IsDestroyed)
        {
            try
            {
                handler.OnFocusLost();
            }
            catch (Exception e)
            {
                previous.GameObject.World.Log.Exception(e, previous.ToString());
            }
        }
    }

    public IPointerReceiver? Raycast(Vector2 position)
    {
        var hit = _ui.HitTest(position);
        if (hit is null)
            return null;
        _pendingHit = hit;
        _pendingPosition = position;
        return this;
    }

    public void PointerDown(in PointerState pointer)
    {
        var hit = _pendingHit is not null && _pendingPosition == pointer.Position ? _pendingHit : _ui.HitTest(pointer.Position);
        _pendingHit = null;
        _pressFrame = _ui.World.Time.FrameCount;
        var hitObject = hit?.GameObject;
        if (Focused is not null && (hitObject is null || !hitObject.Transform.IsChildOf(Focused.Transform)))
            SetFocus(null);
        Fill(pointer);
        _data.Hovered = hitObject;
        _data.IsDragging = false;
        _data.Dragged = null;
        _downTarget = HandlerSearch.Find<IPointerDownHandler>(hitObject);
        _upTarget = HandlerSearch.Find<IPointerUpHandler>(hitObject);
        _clickTarget = HandlerSearch.Find<IPointerClickHandler>(hitObject);
        _dragTarget = HandlerSearch.Find<IDragHandler>(hitObject);
        _dragging = false;
        _data.Pressed = _downTarget ?? _clickTarget;
        HandlerSearch.Send<IPointerDownHandler>(_downTarget, _data, static (h, d) => h.OnPointerDown(d));
        HandlerSearch.Send<IInitializePotentialDragHandler>(_dragTarget, _data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    public void PointerDrag(in PointerState pointer)
    {
        Fill(pointer);
        if (_dragTarget is null)
            return;
        if (!_dragging)
        {
            _dragging = true;
            _data.IsDragging = true;
            _data.Dragged = _dragTarget;
            // A list dragged from one of its buttons releases that button at once: it will not be clicked.
            if (_upTarget is not null && _upTarget != _dragTarget)
            {
                HandlerSearch.Send<IPointerUpHandler>(_upTarget, _data, static (h, d) => h.OnPointerUp(d));
                _upTarget = null;
            }
            HandlerSearch.Send<IBeginDragHandler>(_dragTarget, _data, static (h, d) => h.OnBeginDrag(d));
        }
        HandlerSearch.Send<IDragHandler>(_dragTarget, _data, static (h, d) => h.OnDrag(d));
    }

    public void PointerUp(in PointerState pointer, bool cancelled)
    {
        Fill(pointer);
        HandlerSearch.Send<IPointerUpHandler>(_upTarget, _data, static (h, d) => h.OnPointerUp(d));
        if (!cancelled && !_dragging && _clickTarget is not null)
        {
            var over = _ui.HitTest(pointer.Position)?.GameObject;
            if (HandlerSearch.Find<IPointerClickHandler>(over) == _clickTarget)
                HandlerSearch.Send<IPointerClickHandler>(_clickTarget, _data, static (h, d) => h.OnPointerClick(d));
        }
        if (_dragging)
            HandlerSearch.Send<IEndDragHandler>(_dragTarget, _data, static (h, d) => h.OnEndDrag(d));
        _dragging = false;
        _data.IsDragging = false;
        _downTarget = _upTarget = _clickTarget = _dragTarget = null;
    }

    public void Run(World world)
    {
        var input = world.Get<InputSystem>();
        // A press the world took (nothing of ours under it) still ends text editing.
        if (input.PointerWentDown && _pressFrame != world.Time.FrameCount)
            SetFocus(null);
        UpdateHover(input.RawPointerPosition);
        if (input.ScrollThisFrame != Vector2.Zero && Hovered is not null)
        {
            _data.Position = input.RawPointerPosition;
            _data.Scroll = input.ScrollThisFrame;
            HandlerSearch.Send<IScrollHandler>(HandlerSearch.Find<IScrollHandler>(Hovered), _data, static (h, d) => h.OnScroll(d));
            _data.Scroll = Vector2.Zero;
        }
    }

    /// <summary>Sends exit to what the pointer left and enter to what it came over, sparing their common ancestors.</summary>
    private void UpdateHover(Vector2 position)
    {
        var hit = _ui.HitTest(position)?.GameObject;
        var previous = Hovered;
        if (hit == previous)
            return;
        Hovered = hit;
        _data.Position = position;
        _data.Hovered = hit;
        for (var t = previous?.Transform; t is not null; t = t.Parent)
        {
            if (hit is not null && hit.Transform.IsChildOf(t))
                break;
            HandlerSearch.Send<IPointerExitHandler>(t.GameObject, _data, static (h, d) => h.OnPointerExit(d));
        }
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (previous is not null && previous.Transform.IsChildOf(t))
                break;
            HandlerSearch.Send<IPointerEnterHandler>(t.GameObject, _data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void Fill(in PointerState pointer)
    {
        _data.Position = pointer.Position;
        _data.PressPosition = pointer.PressPosition;
        _data.Delta = pointer.Delta;
        _data.Time = pointer.Time;
    }
}
