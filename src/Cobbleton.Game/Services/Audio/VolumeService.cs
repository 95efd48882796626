using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Services.Audio;

/// <summary>Turns both mixer groups off and back on to the player's switches, around a full-screen ad.</summary>
public sealed class VolumeService(IAudioService audioService, IAudioSwitches switches) : IVolumeService
{
    public async Task SetAudioState(bool isOn, float secDelay)
    {
        // The wait has no cancellation: an ad that hides always gets its sound back.
        if (secDelay > 0)
            await TaskUtils.WaitForSeconds(secDelay);
        audioService.VolumeMusic(isOn && switches.IsMusicOn);
        audioService.VolumeSounds(isOn && switches.IsSoundOn);
    }
}
