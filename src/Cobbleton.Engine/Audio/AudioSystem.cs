using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Audio;

/// <summary>
/// Plays the world's audio sources. Once a frame it moves every voice on by frame time, so that playing, time and
/// endings are the same with or without a device; the host's <see cref="Render"/> mixes what is heard into
/// interleaved stereo at <see cref="SampleRate"/>, through the mixer groups and a limiter.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>How far what is heard may drift from what the game plays before it is snapped back (in frames).</summary>
    private const double SyncTolerance = 0.25 * SampleRate;

    private readonly World _world;
    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _spare = new();
    private readonly SoftLimiter _limiter = new(SampleRate);

    internal AudioSystem(World world) => _world = world;

    public FramePhase Phase => FramePhase.Late;

    /// <summary>After layout: sound goes last in a frame.</summary>
    public int Order => 100;

    /// <summary>Clips playing now, main clips and one-shots together.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>The highest absolute sample of the last <see cref="Render"/>, after the limiter.</summary>
    public float Peak { get; private set; }

    /// <summary>The highest absolute sample rendered since <see cref="ResetPeak"/>.</summary>
    public float PeakHold { get; private set; }

    public void ResetPeak() => PeakHold = 0f;

    /// <summary>
    /// Fills <paramref name="buffer"/> with the next interleaved stereo samples and returns how many it wrote (the
    /// length rounded down to whole frames). Called by the host on the main thread, once a frame, for as much as its
    /// device queue lacks. Allocates nothing.
    /// </summary>
    public int Render(Span<float> buffer)
    {
        var count = buffer.Length - buffer.Length % Channels;
        var output = buffer[..count];
        output.Clear();
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            voice.MixInto(output, voice.Owner.Pitch, SyncTolerance);
        }
        Peak = _limiter.Process(output);
        PeakHold = MathF.Max(PeakHold, Peak);
        return count;
    }

    void IFrameSystem.Run(World world) => Advance(world.Time.UnscaledDeltaTime);

    internal AudioVoice Start(AudioSource owner, AudioClip clip, float startSeconds = 0f)
    {
        var voice = _spare.Count > 0 ? _spare.Pop() : new AudioVoice();
        voice.Begin(owner, clip, _world.Time.FrameCount, Math.Min(startSeconds * (double)SampleRate, clip.FrameCount));
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Ends the voice of <paramref name="owner"/>.</summary>
    internal void Stop(AudioSource owner)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Owner == owner)
                Release(i);
    }

    private void Advance(float seconds)
    {
        var frame = _world.Time.FrameCount;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.StartFrame == frame)
                continue;
            voice.Elapsed += seconds * (double)SampleRate * voice.Owner.Pitch;
            if (voice.Finished)
                Release(i);
        }
    }

    private void Release(int index)
    {
        var voice = _voices[index];
        // Order does not matter when mixing, so the last voice fills the gap.
        _voices[index] = _voices[^1];
        _voices.RemoveAt(_voices.Count - 1);
        voice.Owner.OnVoiceEnded(voice);
        voice.End();
        _spare.Push(voice);
    }
}
