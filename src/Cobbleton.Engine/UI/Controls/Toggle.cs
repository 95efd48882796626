using Cobbleton.Engine.UI.Events;
using Cobbleton.Engine.UI.Graphics;

namespace Cobbleton.Engine.UI.Controls;

/// <summary>A control that switches on and off when clicked, showing <see cref="Graphic"/> while on; a group keeps one on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>The mark shown while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled)
            {
                value.Register(this);
                if (_isOn)
                    value.NotifyOn(this, notify: true);
            }
        }
    }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !IsOn;
    }

    /// <summary>Sets the state without asking the group, as the group does when another toggle turns on.</summary>
    internal void Force(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        // A group that may not be all off keeps its last toggle on.
        if (!value && _group is { AllowSwitchOff: false } group && IsActiveAndEnabled && !group.AnyOtherOn(this))
            return;
        // The others go off before this one reports, so a listener never sees two on at once.
        if (value && IsActiveAndEnabled)
            _group?.NotifyOn(this, notify);
        Force(value, notify);
    }

    private void ShowGraphic()
    {
        if (_graphic is not null)
            _graphic.Enabled = _isOn;
    }
}
