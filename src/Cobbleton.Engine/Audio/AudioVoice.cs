namespace Cobbleton.Engine.Audio;

/// <summary>
/// One clip playing on a source. It keeps two positions: <see cref="Elapsed"/>, moved by frame time, which decides
/// what the game sees (playing, time, the end), and <see cref="RenderPosition"/>, moved by what the device pulled,
/// which decides what is heard. They stay within the device's queue of each other; a voice that the device never
/// pulls still ends on time.
/// </summary>
internal sealed class AudioVoice
{
    public AudioSource Owner { get; private set; } = null!;

    public AudioClip Clip { get; private set; } = null!;

    /// <summary>The frame of the world in which it started; it does not advance in that frame's own update.</summary>
    public int StartFrame { get; private set; }

    /// <summary>Clip frames played by game time; for a loop this keeps counting past the clip's length.</summary>
    public double Elapsed { get; set; }

    /// <summary>Clip frames mixed into the output so far; counts past the length like <see cref="Elapsed"/>.</summary>
    public double RenderPosition { get; set; }

    /// <summary>The gain at the end of the last mix, ramped from so that a volume change does not click; -1 before the first.</summary>
    private float _lastGain;

    public bool Loops => Owner.Loop;

    public bool Finished => !Loops && Elapsed >= Clip.FrameCount;

    /// <summary>Source volume, mute and the output group's chain, as a linear factor.</summary>
    public float TargetGain =>
        Owner.Mute ? 0f : Owner.Volume * (Owner.OutputAudioMixerGroup?.EffectiveGain ?? 1f);

    public void Begin(AudioSource owner, AudioClip clip, int frame, double startFrames)
    {
        Owner = owner;
        Clip = clip;
        StartFrame = frame;
        Elapsed = RenderPosition = startFrames;
        _lastGain = -1f;
    }

    /// <summary>Lets go of the clip and source, so that a spare voice keeps neither alive.</summary>
    public void End()
    {
        Owner = null!;
        Clip = null!;
    }

    /// <summary>Folds a loop's count back into the clip, so that a loop switched off ends at the end of this pass.</summary>
    public void FoldIntoClip()
    {
        var lead = RenderPosition - Elapsed;
        Elapsed %= Clip.FrameCount;
        RenderPosition = Elapsed + lead;
    }

    /// <summary>Adds this voice into interleaved stereo <paramref name="output"/>, resampling by <paramref name="pitch"/>.</summary>
    public void MixInto(Span<float> output, float pitch, double syncTolerance)
    {
        // The device stalled, started late or was never there: what is heard jumps to what the game plays.
        if (Math.Abs(RenderPosition - Elapsed) > syncTolerance)
            RenderPosition = Elapsed;
        var frames = output.Length / 2;
        var target = TargetGain;
        var gain = _lastGain < 0f ? target : _lastGain;
        var start = RenderPosition;
        RenderPosition += (double)pitch * frames;
        _lastGain = target;
        if (gain == 0f && target == 0f)
            return;

        var data = Clip.SampleArray;
        var length = Clip.FrameCount;
        var loops = Loops;
        var stereo = Clip.Channels == 2;
        var gainStep = (target - gain) / frames;
        var position = loops ? start % length : start;
        for (var i = 0; i < frames; i++, position += pitch, gain += gainStep)
        {
            if (position >= length)
            {
                if (!loops)
                    break;
                position %= length;
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1 < length ? index + 1 : loops ? 0 : index;
            if (stereo)
            {
                output[2 * i] += Lerp(data[2 * index], data[2 * next], fraction) * gain;
                output[2 * i + 1] += Lerp(data[2 * index + 1], data[2 * next + 1], fraction) * gain;
            }
            else
            {
                var sample = Lerp(data[index], data[next], fraction) * gain;
                output[2 * i] += sample;
                output[2 * i + 1] += sample;
            }
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
