using Cobbleton.Engine.Core;
using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>
/// A button of two looks driven by an engine toggle. It reads the toggle inverted: the panel is on while the toggle
/// is off, as the settings switches are.
/// </summary>
public sealed class ToggleButtonPanel : WidgetPanel
{
    public GameObject? onState;
    public GameObject? offState;
    public Toggle? toggle;

    private bool _isOn;

    public bool IsOn => _isOn;

    public Toggle? Toggle => toggle;

    protected override void Awake() => toggle?.OnValueChanged.AddListener(OnToggleValueChanged);

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveAllListeners();

    public void OnToggleValueChanged(bool isOn) => SetState(!isOn);

    public void SetState(bool isOn)
    {
        _isOn = isOn;
        onState?.SetActive(isOn);
        offState?.SetActive(!isOn);
    }

    public void SetIsOnWithoutNotify(bool isOn)
    {
        toggle?.SetIsOnWithoutNotify(isOn);
        SetState(!isOn);
    }
}
