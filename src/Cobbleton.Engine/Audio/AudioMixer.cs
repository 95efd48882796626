using System.Globalization;
using Newtonsoft.Json;

namespace Cobbleton.Engine.Audio;

/// <summary>
/// A mixer asset: a tree of groups under "Master", and named parameters that set group volumes in decibels, so that
/// game code turns music or sounds down without holding the groups themselves.
/// </summary>
public sealed class AudioMixer
{
    private static readonly JsonSerializerSettings JsonSettings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        Culture = CultureInfo.InvariantCulture,
    };

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name = "AudioMixer", string masterName = "Master")
    {
        Name = name;
        Master = AddGroup(null, masterName);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Every group, parents before children.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IEnumerable<string> ExposedParameters => _parameters.Keys;

    public static AudioMixer Load(string path) => FromJson(File.ReadAllText(path), path);

    /// <summary>Reads a mixer from its stored form; an unknown field, a bad name or reference fails naming the source.</summary>
    public static AudioMixer FromJson(string json, string sourceName)
    {
        AudioMixerData? data;
        try
        {
            data = JsonConvert.DeserializeObject<AudioMixerData>(json, JsonSettings);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Cannot load the audio mixer '{sourceName}': {e.Message}", e);
        }
        return FromData(data ?? throw new InvalidDataException($"Cannot load the audio mixer '{sourceName}': it is empty."), sourceName);
    }

    public static AudioMixer FromData(AudioMixerData data, string sourceName)
    {
        var mixer = new AudioMixer(data.Name, Checked(data.Master.Name, "the master group", sourceName));
        mixer.Fill(mixer.Master, data.Master, sourceName);
        foreach (var (parameter, groupPath) in data.ExposedParameters)
        {
            var group = mixer.FindMatchingGroups(groupPath).FirstOrDefault()
                ?? throw new InvalidDataException($"Cannot load the audio mixer '{sourceName}': the parameter '{parameter}' names the group '{groupPath}', which does not exist.");
            mixer.Expose(parameter, group);
        }
        return mixer;
    }

    public AudioMixerGroup AddGroup(AudioMixerGroup? parent, string name)
    {
        if (parent is null && _groups.Count > 0)
            throw new ArgumentException("A mixer has one master group; give the new group a parent.", nameof(parent));
        if (parent is not null && parent.Mixer != this)
            throw new ArgumentException($"The group {parent.Path} belongs to another mixer.", nameof(parent));
        if (parent is not null && parent.Children.Any(c => c.Name == name))
            throw new ArgumentException($"The group {parent.Path} already has a child named '{name}'.", nameof(name));
        var group = new AudioMixerGroup(this, name, parent);
        // Keep parents before children: insert after the parent's last descendant.
        var at = parent is null ? 0 : _groups.FindLastIndex(g => g.Path.StartsWith(parent.Path + "/", StringComparison.Ordinal) || g == parent) + 1;
        _groups.Insert(at, group);
        return group;
    }

    /// <summary>Makes <paramref name="parameter"/> set and read the volume of <paramref name="group"/>.</summary>
    public void Expose(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this)
            throw new ArgumentException($"The group {group.Path} belongs to another mixer.", nameof(group));
        _parameters[parameter] = group;
    }

    /// <summary>Groups whose path is <paramref name="subPath"/> or ends with it after a '/', parents first.</summary>
    public IReadOnlyList<AudioMixerGroup> FindMatchingGroups(string subPath)
    {
        var suffix = "/" + subPath;
        return _groups.Where(g => g.Path == subPath || g.Path.EndsWith(suffix, StringComparison.Ordinal)).ToList();
    }

    /// <summary>Sets an exposed volume in decibels (-80 is silence); false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_parameters.TryGetValue(parameter, out var group))
            return false;
        group.Volume = decibels;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false, and 0, when no parameter has that name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        var found = _parameters.TryGetValue(parameter, out var group);
        decibels = found ? group!.Volume : 0f;
        return found;
    }

    public override string ToString() => Name;

    private void Fill(AudioMixerGroup group, AudioMixerGroupData data, string sourceName)
    {
        if (!float.IsFinite(data.Volume) || data.Volume < Decibels.Silence || data.Volume > Decibels.Maximum)
            throw new InvalidDataException(FormattableString.Invariant(
                $"Cannot load the audio mixer '{sourceName}': the group {group.Path} has volume {data.Volume} dB, outside [{Decibels.Silence}, {Decibels.Maximum}]."));
        group.Volume = data.Volume;
        foreach (var childData in data.Children)
        {
            var name = Checked(childData.Name, $"a child of {group.Path}", sourceName);
            if (group.Children.Any(c => c.Name == name))
                throw new InvalidDataException($"Cannot load the audio mixer '{sourceName}': the group {group.Path} has two children named '{name}'.");
            Fill(AddGroup(group, name), childData, sourceName);
        }
    }

    private static string Checked(string name, string what, string sourceName) =>
        string.IsNullOrWhiteSpace(name) || name.Contains('/')
            ? throw new InvalidDataException($"Cannot load the audio mixer '{sourceName}': {what} has the name '{name}'; a group name is not empty and has no '/'.")
            : name;
}
