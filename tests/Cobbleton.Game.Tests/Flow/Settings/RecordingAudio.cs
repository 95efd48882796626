using Cobbleton.Game.Services.Audio;

namespace Cobbleton.Game.Tests.Flow.Settings;

/// <summary>An audio service that plays nothing and keeps the volume calls in order, such as "music off".</summary>
public sealed class RecordingAudio : IAudioService
{
    public List<string> Calls { get; } = new();

    public float MusicSwitchingTime => 0;

    public Task PlayMusic(string musicCode, bool isLoop, float delay, CancellationToken token) => Task.CompletedTask;

    public Task PlaySound(string soundCode, float delay, CancellationToken token) => Task.CompletedTask;

    public IAudioService VolumeMusic(bool isOn)
    {
        Calls.Add(isOn ? "music on" : "music off");
        return this;
    }

    public IAudioService VolumeSounds(bool isOn)
    {
        Calls.Add(isOn ? "sounds on" : "sounds off");
        return this;
    }
}
