/*
 * Keeps a number inside a range and mirrors it onto a fill and a handle. Pointer presses and drags
 * become a fraction of the track, which NormalizedValue turns into a value; that and the other
 * writes to the value end in Set, which limits, stores, draws and then reports it. ShowValue goes
 * the other way, from stored value to anchors or fill amount. Range, direction and rect setters
 * redraw without raising OnValueChanged.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Events;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill (stretched by its anchors, or a filled image's
/// amount) and a handle, and set by pressing or dragging along the track.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float _value;
    private float _minValue;
    private float _maxValue = 1f;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; ShowValue(); } }

    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; ShowValue(); } }

    public SliderDirection Direction { get => _direction; set { _direction = value; ShowValue(); } }

    /// <summary>
    /// Moving a bound pushes the current value through Set again, so it may change without
    /// listeners hearing of it.
    /// </summary>
    public float MinValue { get => _minValue; set { _minValue = value; Set(_value, notify: false); } }

    public float MaxValue { get => _maxValue; set { _maxValue = value; Set(_value, notify: false); } }

    public bool WholeNumbers { get; set; }

    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(_minValue, _maxValue, _value);
        set => Value = MathUtil.Lerp(_minValue, _maxValue, value);
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        FollowPointer(data);
    }

    public void OnDrag(PointerEventData data) => FollowPointer(data);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void FollowPointer(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        // The handle's parent is preferred as track, then the fill's parent, then the slider's own
        // rectangle, so a slider with neither part still responds.
        var track = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? Transform as RectTransform;
        if (track is null || !SliderAxis.PointerFraction(track, data.Position, Direction.Axis(), out var fraction))
            return;
        NormalizedValue = Direction.IsReversed() ? 1f - fraction : fraction;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds its upper one, so the bounds are ordered
        // first.
        var low = Math.Min(_minValue, _maxValue);
        var high = Math.Max(_minValue, _maxValue);
        value = Math.Clamp(value, low, high);
        if (WholeNumbers)
            value = MathF.Round(value);
        var changed = value != _value;
        _value = value;
        // Redraws even when the value is unchanged, because a moved bound alters the fraction it
        // stands for.
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        var axis = Direction.Axis();
        var reversed = Direction.IsReversed();
        if (FillRect is not null)
        {
            // With n = 0.3, a stretched fill spans 0 to 0.3, or 0.7 to 1 when reversed. A filled
            // image takes 0.3 in both cases.
            if (FillRect.GameObject.GetComponent<Image>() is { Type: ImageType.Filled } image)
                image.FillAmount = n;
            else
                SliderAxis.SetAnchorsAlong(FillRect, axis, reversed ? 1f - n : 0f, reversed ? 1f : n);
        }
        if (HandleRect is not null)
            SliderAxis.SetAnchorsAlong(HandleRect, axis, reversed ? 1f - n : n, reversed ? 1f - n : n);
    }
}
