namespace Cobbleton.Engine.Audio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: sources routed to it are scaled by its volume and by those of all its
/// parents up to the master group.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly List<AudioMixerGroup> _children = new();
    private float _volume;
    private float _gain = 1f;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
        parent?._children.Add(this);
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>Names from the master group down, joined by '/', as in "Master/Sounds".</summary>
    public string Path { get; }

    public AudioMixerGroup? Parent { get; }

    public IReadOnlyList<AudioMixerGroup> Children => _children;

    /// <summary>Level in decibels, kept within [<see cref="Decibels.Silence"/>, <see cref="Decibels.Maximum"/>].</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Decibels.Clamp(value);
            _gain = Decibels.ToGain(_volume);
        }
    }

    /// <summary>Linear factor of this group and all its parents: what a source routed here is multiplied by.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
                gain *= group._gain;
            return gain;
        }
    }

    public override string ToString() => Path;
}
