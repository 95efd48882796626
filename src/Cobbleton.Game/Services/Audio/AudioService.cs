/*
 * Plays clips by key on pooled players and switches music and sounds through a mixer loaded at
 * construction. PlayMusic and PlaySound take the same path: wait out the delay, load the clip,
 * rent a player, set it up with clip and group, then await the playback. A clip that loads as null
 * ends the call quietly. The volume methods set mixer parameters and leave the players alone.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Assets;
using Cobbleton.Game.Core.Commands;

namespace Cobbleton.Game.Services.Audio;

/// <summary>
/// Plays clips through the built-in mixer: sounds on its "Sounds" group, music on its "Music" group, each on a pooled
/// player of its own, so any number of them overlap.
/// </summary>
public class AudioService : IAudioService
{
    public const string MixerPath = "Features/Audio/AudioMixer";

    /// <summary>
    /// These name mixer parameters, not groups, and have to match the names the mixer resource
    /// uses.
    /// </summary>
    private readonly string _soundsVolume = "SoundsVolume";
    private readonly string _musicVolume = "MusicVolume";
    private readonly AudioMixer _mixer;
    private readonly AudioMixerGroup _mixerSound;
    private readonly AudioMixerGroup _mixerAudio;

    public AudioService()
    {
        var data = World.Current.Get<AssetRegistry>().LoadResource<AudioMixerData>(MixerPath)
            ?? throw new InvalidOperationException($"The built-in resource '{MixerPath}' (the audio mixer) is missing.");
        _mixer = AudioMixer.FromData(data, MixerPath);
        // Both groups are looked up here, so a mixer that lacks one fails at construction and not
        // at the first sound.
        _mixerSound = FirstGroup("Sounds");
        _mixerAudio = FirstGroup("Music");
    }

    public AudioMixer Mixer => _mixer;

    public virtual float MusicSwitchingTime => 3f;

    public virtual async Task PlayMusic(string musicCode, bool isLoop, float delay, CancellationToken token)
    {
        var clip = await ClipAfter(musicCode, delay, token);
        if (clip is null)
            return;
        // Rented only once there is a clip, because a player finds its way back to the pool
        // through its playback.
        var player = AudioObjectPool.RentObject(null);
        player.Init(clip, _mixerAudio, isLoop);
        // Cancelling the token is what ends a looping track here: the player fades from volume 1
        // to 0 at 2 units per second, so in about half a second, and then returns to the pool.
        await player.PlayAwaitable(token);
    }

    public virtual async Task PlaySound(string soundCode, float delay, CancellationToken token)
    {
        var clip = await ClipAfter(soundCode, delay, token);
        if (clip is null)
            return;
        var player = AudioObjectPool.RentObject(null);
        player.Init(clip, _mixerSound, false);
        // The token is not passed on, so a sound that has started runs for its clip's length even
        // after a cancel.
        await player.PlayAsync();
    }

    public virtual IAudioService VolumeMusic(bool isOn)
    {
        // On gives 1 * 80 - 80 = 0 dB, off gives 0 * 80 - 80 = -80 dB, the silence level.
        _mixer.SetFloat(_musicVolume, AudioPlayerUtils.InverseNormalize(isOn ? 1f : 0f));
        return this;
    }

    public virtual IAudioService VolumeSounds(bool isOn)
    {
        _mixer.SetFloat(_soundsVolume, AudioPlayerUtils.InverseNormalize(isOn ? 1f : 0f));
        return this;
    }

    /// <summary>A cancelled delay still plays the clip: the token only cuts the wait short.</summary>
    private static async Task<AudioClip?> ClipAfter(string key, float delay, CancellationToken token)
    {
        if (delay > 0)
            await TaskUtils.WaitForSeconds(delay, token);
        return await GetClipAsync(key);
    }

    /// <summary>
    /// The matching release is in ClipHolds: a player's Init takes a hold, and the last hold given
    /// back releases the clip.
    /// </summary>
    private static Task<AudioClip?> GetClipAsync(string key) => AddressablesManager.LoadAwaitable<AudioClip>(key);

    private AudioMixerGroup FirstGroup(string name) =>
        _mixer.FindMatchingGroups(name).FirstOrDefault()
        ?? throw new InvalidOperationException($"The audio mixer '{MixerPath}' has no group '{name}'.");
}
