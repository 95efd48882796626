using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Services.Audio;

namespace Cobbleton.Game.Flow.Settings;

/// <summary>Keeps the mixer groups in step with the stored music and sound switches once the features start.</summary>
public sealed class SettingsSystem(IsMusicOn isMusicOn, IsSoundOn isSoundOn, IsHapticOn isHapticOn, IAudioService audioService) : BaseFeatureSystem
{
    protected override void OnInit()
    {
        isMusicOn.ValueUpdateEvnt.AddListener(OnMusicChanged);
        isSoundOn.ValueUpdateEvnt.AddListener(OnSoundChanged);
        // Haptics are read where they are used, so a change needs no follow-up here.
        isHapticOn.ValueUpdateEvnt.AddListener(static _ => { });
    }

    private void OnMusicChanged(bool isOn) => audioService.VolumeMusic(isOn);

    private void OnSoundChanged(bool isOn) => audioService.VolumeSounds(isOn);
}
