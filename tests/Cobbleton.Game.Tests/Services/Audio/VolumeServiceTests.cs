/*
 * Checks how the volume service combines an overall on or off state with the separate music and
 * sound switches. Tests give it a real audio service and fixed switches, await SetAudioState and
 * read both mixer parameters back, where 0 is on and -80 is silent.
 */
using Cobbleton.Game.Services.Audio;

namespace Cobbleton.Game.Tests.Services.Audio;

public sealed class VolumeServiceTests : IDisposable
{
    private readonly ServicesWorld _world = new();
    private readonly AudioService _audio = new();

    public void Dispose() => _world.Dispose();

    private sealed record Switches(bool IsMusicOn, bool IsSoundOn) : IAudioSwitches;

    private (float Music, float Sounds) Levels()
    {
        _audio.Mixer.GetFloat("MusicVolume", out var music);
        _audio.Mixer.GetFloat("SoundsVolume", out var sounds);
        return (music, sounds);
    }

    [Theory]
    [InlineData(true, false, true, -80f, 0f)]
    [InlineData(true, true, false, 0f, -80f)]
    [InlineData(true, true, true, 0f, 0f)]
    [InlineData(false, true, true, -80f, -80f)]
    public void The_audio_state_follows_the_switches_when_on_and_silences_both_when_off(bool isOn, bool musicOn, bool soundOn, float music, float sounds)
    {
        var volume = new VolumeService(_audio, new Switches(musicOn, soundOn));
        // Starts from the opposite state: both silent before a switch on, both at 0 before a
        // switch off.
        _audio.VolumeMusic(!isOn).VolumeSounds(!isOn);
        _world.Await(volume.SetAudioState(isOn, 0f));
        Assert.Equal((music, sounds), Levels());
    }

    [Fact]
    public void A_restore_after_an_ad_waits_its_delay()
    {
        var volume = new VolumeService(_audio, new Switches(false, true));
        _world.Await(volume.SetAudioState(false, 0f));
        var restore = volume.SetAudioState(true, 0.1f);
        _world.Host.RunSeconds(0.05);
        // Half of the 0.1 s delay has passed, so nothing may have changed yet.
        Assert.Equal((-80f, -80f), Levels());
        _world.Await(restore, maxSeconds: 0.1);
        // Music stays silent after the restore because its own switch is off.
        Assert.Equal((-80f, 0f), Levels());
    }
}
