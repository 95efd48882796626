namespace Cobbleton.Game.Services.Audio;

/// <summary>Plays sound effects and music by asset key, and switches the two mixer groups on or off.</summary>
public interface IAudioService
{
    /// <summary>Seconds of quiet between two music tracks.</summary>
    float MusicSwitchingTime { get; }

    /// <summary>Plays a clip on the music group; completes when it has stopped (or faded out after a cancel).</summary>
    Task PlayMusic(string musicCode, bool isLoop, float delay, CancellationToken token);

    /// <summary>Plays a clip once on the sounds group; completes when it has finished.</summary>
    Task PlaySound(string soundCode, float delay, CancellationToken token);

    IAudioService VolumeMusic(bool isOn);

    IAudioService VolumeSounds(bool isOn);
}
