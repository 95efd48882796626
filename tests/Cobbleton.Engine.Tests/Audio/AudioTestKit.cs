using Cobbleton.Engine.Audio;
using Cobbleton.Engine.Core;
using Cobbleton.Testing;

namespace Cobbleton.Engine.Tests.Audio;

/// <summary>Clips, sources and a stand-in device for the audio tests.</summary>
internal static class AudioTestKit
{
    /// <summary>What a device pulls in one game frame at 60 frames a second.</summary>
    public const int FramesPerGameFrame = AudioSystem.SampleRate / 60;

    /// <summary>A mono clip: a 440 Hz sine of the given amplitude, or a constant level when <paramref name="constant"/>.</summary>
    public static AudioClip Tone(string name, float seconds, float amplitude, bool constant = false)
    {
        var samples = new float[(int)(seconds * AudioSystem.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = constant ? amplitude : amplitude * MathF.Sin(2 * MathF.PI * 440 * i / AudioSystem.SampleRate);
        return AudioClip.Create(name, samples, 1, AudioSystem.SampleRate);
    }

    /// <summary>A source built inactive, then activated, so that it starts by playing on awake.</summary>
    public static AudioSource PlayingSource(AudioClip clip, AudioMixerGroup? group = null, bool loop = false)
    {
        var go = GameObject.CreateInactive(clip.Name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.OutputAudioMixerGroup = group;
        source.Loop = loop;
        go.SetActive(true);
        return source;
    }

    /// <summary>Runs a game frame; with <paramref name="pull"/> the device then takes that frame's samples. Returns their peak.</summary>
    public static float Frame(HeadlessHost host, bool pull = true)
    {
        host.RunFrame();
        if (!pull)
            return 0f;
        var audio = host.World.Get<AudioSystem>();
        var buffer = new float[FramesPerGameFrame * AudioSystem.Channels];
        Assert.Equal(buffer.Length, audio.Render(buffer));
        return audio.Peak;
    }
}
