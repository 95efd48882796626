using Cobbleton.Engine.UI.Events;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>
/// A handle of a given size (a fraction of its track) at a position 0-1 along the track. Pressing the track
/// moves the handle's centre there; dragging moves it with the pointer, keeping where it was grabbed.
/// </summary>
public class Scrollbar : Selectable, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private float _grabOffset;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; ShowValue(); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; ShowValue(); } }

    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The handle's length as a fraction of the track.</summary>
    public float Size { get => _size; set { _size = Math.Clamp(value, 0f, 1f); ShowValue(); } }

    /// <summary>Positions the value snaps to; 0 or 1 for none.</summary>
    public int NumberOfSteps { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsActiveAndEnabled || !IsInteractable() || Track is not { } track)
            return;
        var axis = Direction.Axis();
        if (!SliderAxis.PointerFraction(track, data.Position, axis, out var pointer))
            return;
        _grabOffset = 0f;
        if (HandleRect is { } handle && handle.ContainsScreenPoint(data.Position))
        {
            var center = handle.Rect.Center;
            SliderAxis.PointerFraction(track, handle.LocalToScreen(center), axis, out var handleCenter);
            _grabOffset = pointer - handleCenter;
            return;
        }
        FollowPointer(pointer);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || Track is not { } track)
            return;
        if (SliderAxis.PointerFraction(track, data.Position, Direction.Axis(), out var pointer))
            FollowPointer(pointer - _grabOffset);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private RectTransform? Track => HandleRect?.Parent as RectTransform;

    /// <summary>Puts the handle's centre at <paramref name="center"/>, a fraction of the track from its start.</summary>
    private void FollowPointer(float center)
    {
        var room = 1f - _size;
        if (room <= 0f)
            return;
        var fraction = Math.Clamp((center - _size / 2f) / room, 0f, 1f);
        Value = Direction.IsReversed() ? 1f - fraction : fraction;
    }

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (NumberOfSteps > 1)
            value = MathF.Round(value * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        var changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        if (HandleRect is null)
            return;
        var start = _value * (1f - _size);
        if (Direction.IsReversed())
            start = 1f - start - _size;
        SliderAxis.SetAnchorsAlong(HandleRect, Direction.Axis(), start, start + _size);
    }
}
