namespace Cobbleton.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved float samples, mono or stereo, always at the mixer's rate so that playback never
/// converts rates while mixing.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        FrameCount = samples.Length / channels;
    }

    /// <summary>The asset name; a clip is released by this name, so it equals the key it was loaded by.</summary>
    public string Name { get; }

    public int Channels { get; }

    /// <summary>Always <see cref="AudioSystem.SampleRate"/>: clips are converted when loaded.</summary>
    public int SampleRate => AudioSystem.SampleRate;

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Interleaved samples, <see cref="FrameCount"/> × <see cref="Channels"/>.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    internal float[] SampleArray => _samples;

    /// <summary>Makes a clip from interleaved samples at any rate; they are converted to the mixer's rate.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (interleaved.Length < channels || interleaved.Length % channels != 0)
            throw new ArgumentException($"{interleaved.Length} samples are not whole frames of {channels} channels.", nameof(interleaved));
        return FromOwned(name, interleaved.ToArray(), channels, sampleRate);
    }

    /// <summary>Reads a wave file (16-bit PCM or 32-bit float); the clip is named after the file without its extension.</summary>
    public static AudioClip Load(string path, string? name = null) =>
        FromWav(File.ReadAllBytes(path), name ?? Path.GetFileNameWithoutExtension(path), path);

    /// <summary>Decodes a wave file held in memory; <paramref name="sourceName"/> names it in errors.</summary>
    public static AudioClip FromWav(ReadOnlySpan<byte> file, string name, string? sourceName = null)
    {
        var wav = WavReader.Read(file, sourceName ?? name);
        return FromOwned(name, wav.Samples, wav.Channels, wav.SampleRate);
    }

    /// <summary>A new clip under another name that plays these same samples (they are never written).</summary>
    internal AudioClip Renamed(string name) => new(name, _samples, Channels);

    public override string ToString() => FormattableString.Invariant($"{Name} ({Length:0.###} s, {Channels} ch)");

    private static AudioClip FromOwned(string name, float[] samples, int channels, int sampleRate) =>
        new(name, Resampler.Resample(samples, channels, sampleRate, AudioSystem.SampleRate), channels);
}
