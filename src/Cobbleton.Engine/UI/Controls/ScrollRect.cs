/*
 * Scrolls one content rectangle by writing its AnchoredPosition. Drag and wheel handlers move it
 * as events arrive; LateUpdate then springs or coasts it while no drag runs, estimates the speed
 * of a running drag, refreshes the scrollbars and raises OnValueChanged. The limits come from
 * ScrollBounds, whose Offset is the move back to an overrun end. Scrollbars and callers set a
 * position through SetNormalizedPosition instead. OnDrag has no effect until OnBeginDrag has
 * succeeded, and the velocity left at OnEndDrag becomes the flick.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>
/// Moves its content inside a viewport by drag and wheel, with inertia after a flick and, at the ends, a rubber
/// band or a hard stop. The viewport carries a rect mask, so the content is clipped to it on screen.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;
    private Action<float>? _onHorizontalScrollbar;
    private Action<float>? _onVerticalScrollbar;
    /// <summary>
    /// The press point in the viewport's space. Together with _contentStart it fixes the whole
    /// drag, so each move is worked out from the start and rubber-band corrections do not pile up.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    /// <summary>
    /// Null until the first LateUpdate that finds content, which therefore raises OnValueChanged
    /// even if nothing has moved.
    /// </summary>
    private Vector2? _reportedPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; this object's own rectangle when none is set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? Transform as RectTransform;
        set
        {
            _viewport = value;
            EnsureMask();
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed a flick keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per step of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        // The delegate is created once and kept, so Link removes the same listener that it added.
        set => Link(ref _horizontalScrollbar, value, _onHorizontalScrollbar ??= v => SetNormalizedPosition(v, 0));
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => Link(ref _verticalScrollbar, value, _onVerticalScrollbar ??= v => SetNormalizedPosition(v, 1));
    }

    /// <summary>Canvas units per second the content moves by itself.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalized position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalizedPosition(0), GetNormalizedPosition(1));
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalizedPosition(0); set => SetNormalizedPosition(value, 0); }

    public float VerticalNormalizedPosition { get => GetNormalizedPosition(1); set => SetNormalizedPosition(value, 1); }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// A press halts a running flick at once, even if no drag follows.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        // Measured from where the press went down, so the content stays under the finger from its first move.
        if (!IsActiveAndEnabled || Content is null || Viewport is not { } viewport || !viewport.ScreenToLocal(data.PressPosition, out _pointerStart))
            return;
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || !IsActiveAndEnabled || Content is null || !Viewport!.ScreenToLocal(data.Position, out var pointer))
            return;
        var position = _contentStart + (pointer - _pointerStart);
        // Zero while the requested position stays within the ends; otherwise the way back, which
        // points against the pull.
        var offset = ScrollBounds.Offset(this, position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The position now rests exactly at the end, and the damped part of the pull is added
            // back. With a 400 unit viewport, a pull of 100 past the end shows as about 48.
            var view = Viewport.Size;
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is null)
            return;
        // The wheel turned away from the user shows what lies above: the content moves down.
        var delta = new Vector2(data.Scroll.X, -data.Scroll.Y);
        // With one free axis, the stronger wheel direction drives it, so an ordinary vertical
        // wheel also scrolls a horizontal list.
        if (Vertical && !Horizontal)
            delta = new Vector2(0f, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        else if (Horizontal && !Vertical)
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0f);
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Only the clamped mode is limited here; in elastic mode a step may pass the end and
        // LateUpdate springs it back.
        if (MovementType == MovementType.Clamped)
            position += ScrollBounds.Offset(this, position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void OnEnable() => EnsureMask();

    protected internal override void OnDisable()
    {
        // Clearing both keeps an interrupted drag or flick from resuming when the component is
        // enabled again.
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null || Viewport is null)
            return;
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        var offset = ScrollBounds.Offset(this, Vector2.Zero);
        // The spring must wait for the drag to end, or it would pull against the finger. Content
        // at rest within its ends skips the block.
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    // The target is the end itself, and the flick's speed enters the spring, so
                    // content that runs past an end slows and returns smoothly. Springing does not
                    // depend on Inertia.
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the slowdown independent of frame
                    // rate: at 0.135, a speed of 1000 falls to 135 after one second, however many
                    // frames that took. Speeds below 1 are cut to zero so the motion ends.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * dt;
                }
                else
                    v = 0f;
                position = position.WithAlong(axis, p);
                velocity = velocity.WithAlong(axis, v);
            }
            Velocity = velocity;
            if (MovementType == MovementType.Clamped)
                position += ScrollBounds.Offset(this, position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        // Blends towards the speed of the last frame, which smooths uneven pointer moves. In a
        // 0.02 second frame a move of 10 units is a speed of 500, and a fifth of the difference is
        // taken, so 0 becomes 100. Holding still before release lets the speed fade.
        if (IsDragging && Inertia)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _previousPosition) / dt, Math.Min(1f, dt * 10f));
        // Must follow the speed estimate above, which needs the position of the previous frame.
        _previousPosition = Content.AnchoredPosition;
        ShowOnScrollbars();
        if (_reportedPosition != Content.AnchoredPosition)
        {
            // Stored before the listeners run, so a move made by a listener is reported in the
            // next frame.
            _reportedPosition = Content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private float GetNormalizedPosition(int axis)
    {
        if (!ScrollBounds.Measure(this, out var content, out var view))
            return 0f;
        var hidden = content.Size.Along(axis) - view.Size.Along(axis);
        // Measure widens small content to the viewport's size, so there is nothing to scroll and
        // only the two ends can be reported.
        if (hidden <= 0f)
            return view.Min.Along(axis) > content.Min.Along(axis) ? 1f : 0f;
        // With a viewport from 0 to 400 and content from -150 to 850, 600 units are hidden and the
        // result is 150 / 600 = 0.25. Content pulled past an end gives a value outside 0 to 1.
        return (view.Min.Along(axis) - content.Min.Along(axis)) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null || !ScrollBounds.Measure(this, out var content, out var view))
            return;
        var hidden = content.Size.Along(axis) - view.Size.Along(axis);
        // Solves the formula of GetNormalizedPosition for the content's position. In a viewport
        // from 0 to 400, content from -150 to 850 set to 0.5 shifts by 0 - 300 + 150 = -150.
        var shift = view.Min.Along(axis) - value * hidden - content.Min.Along(axis);
        if (MathF.Abs(shift) <= 0.01f)
            return;
        // Written directly rather than through SetContentPosition, so it also moves an axis that
        // is switched off for dragging. The axis loses its speed, or inertia would carry it off
        // the position just set.
        Content.AnchoredPosition = Content.AnchoredPosition.WithAlong(axis, Content.AnchoredPosition.Along(axis) + shift);
        Velocity = Velocity.WithAlong(axis, 0f);
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        // A locked axis keeps its current value, whatever the drag, wheel or spring worked out for
        // it.
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position != current)
            Content.AnchoredPosition = position;
    }

    private void ShowOnScrollbars()
    {
        if ((_horizontalScrollbar is null && _verticalScrollbar is null) || !ScrollBounds.Measure(this, out var content, out var view))
            return;
        var offset = ScrollBounds.Offset(this, Vector2.Zero);
        if (_horizontalScrollbar is { } h)
        {
            // The handle shows the visible share and shrinks during a pull: 400 of 1000 units
            // gives 0.4, and 50 units past an end gives 0.35.
            h.Size = content.Size.X > 0f ? (view.Size.X - MathF.Abs(offset.X)) / content.Size.X : 1f;
            // Set without notifying, because the bar's listener is SetNormalizedPosition, which
            // could move the content and stop its flick.
            h.SetValueWithoutNotify(GetNormalizedPosition(0));
        }
        if (_verticalScrollbar is { } v)
        {
            v.Size = content.Size.Y > 0f ? (view.Size.Y - MathF.Abs(offset.Y)) / content.Size.Y : 1f;
            v.SetValueWithoutNotify(GetNormalizedPosition(1));
        }
    }

    private void EnsureMask()
    {
        // An existing mask is kept, so repeated calls add no second one.
        if (Viewport is { } viewport && viewport.GameObject.GetComponent<RectMask>() is null)
            viewport.GameObject.AddComponent<RectMask>();
    }

    private static void Link(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        // Unlinking first stops a replaced bar from moving the content and keeps a bar that is
        // assigned twice from being subscribed twice. Null just unlinks.
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        value?.OnValueChanged.AddListener(listener);
    }

    /// <summary>How far a pull of <paramref name="overStretching"/> past an end shows: less and less the farther it goes.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>, which never overshoots it.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The lower limit keeps a zero Elasticity from dividing by zero; the spring then snaps
        // almost at once.
        smoothTime = Math.Max(1e-4f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // True when the result has passed the target from either side, such as 103 on the way from
        // 0 to 100; it then stops there.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
