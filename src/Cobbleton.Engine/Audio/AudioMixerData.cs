using Newtonsoft.Json;

namespace Cobbleton.Engine.Audio;

/// <summary>The stored form of an <see cref="AudioMixer"/>: its group tree and its exposed parameters.</summary>
public sealed class AudioMixerData
{
    public string Name { get; set; } = "AudioMixer";

    [JsonProperty(Required = Required.Always)]
    public AudioMixerGroupData Master { get; set; } = null!;

    /// <summary>Parameter name to the group whose volume it sets, by path or by the end of a path ("Sounds").</summary>
    public Dictionary<string, string> ExposedParameters { get; set; } = new();
}

/// <summary>The stored form of one mixer group and its children.</summary>
public sealed class AudioMixerGroupData
{
    [JsonProperty(Required = Required.Always)]
    public string Name { get; set; } = "";

    /// <summary>Starting level in decibels.</summary>
    public float Volume { get; set; }

    public List<AudioMixerGroupData> Children { get; set; } = new();
}
