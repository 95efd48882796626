using Cobbleton.Engine.UI.Controls;
using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>What a settings view offers its presenter: the three switches, each shown as the opposite of its value.</summary>
public interface ISwitchesView
{
    void SetMusicToggleValue(bool isOn);

    void SetSoundToggleValue(bool isOn);

    void SetHapticToggleValue(bool isOn);
}

/// <summary>What a settings presenter hears from the switches: their new states.</summary>
public interface ISwitchesPresenter
{
    void OnMusicValueChanged(bool isToggleOn);

    void OnSoundValueChanged(bool isToggleOn);

    void OnHapticValueChanged(bool isToggleOn);
}

/// <summary>The base of the settings views: three switches that report to the presenter while the view is shown.</summary>
public abstract class SwitchesView<TPresenter, TViewShowParams> : UIViewBase<TPresenter, TViewShowParams>, ISwitchesView
    where TPresenter : class, ISwitchesPresenter
{
    public Toggle? toggleSound;
    public Toggle? toggleMusic;
    public Toggle? toggleHaptic;

    public void SetMusicToggleValue(bool isOn) => toggleMusic?.SetIsOnWithoutNotify(!isOn);

    public void SetSoundToggleValue(bool isOn) => toggleSound?.SetIsOnWithoutNotify(!isOn);

    public void SetHapticToggleValue(bool isOn) => toggleHaptic?.SetIsOnWithoutNotify(!isOn);

    protected void AddToggleListeners()
    {
        toggleMusic?.OnValueChanged.AddListener(MusicChanged);
        toggleSound?.OnValueChanged.AddListener(SoundChanged);
        toggleHaptic?.OnValueChanged.AddListener(HapticChanged);
    }

    protected void RemoveToggleListeners()
    {
        toggleMusic?.OnValueChanged.RemoveAllListeners();
        toggleSound?.OnValueChanged.RemoveAllListeners();
        toggleHaptic?.OnValueChanged.RemoveAllListeners();
    }

    private void MusicChanged(bool isOn) => Presenter?.OnMusicValueChanged(isOn);

    private void SoundChanged(bool isOn) => Presenter?.OnSoundValueChanged(isOn);

    private void HapticChanged(bool isOn) => Presenter?.OnHapticValueChanged(isOn);
}
