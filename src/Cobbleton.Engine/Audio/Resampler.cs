namespace Cobbleton.Engine.Audio;

/// <summary>Converts interleaved samples from one rate to another, once, when a clip is loaded.</summary>
internal static class Resampler
{
    /// <summary>
    /// Linear interpolation between neighbouring frames. Clips are authored at 44.1 or 48 kHz, so this mostly lifts
    /// 44.1 to 48 kHz, where linear interpolation is inaudible; when going down, each output frame first averages
    /// the input frames it covers, so that high tones fold back less.
    /// </summary>
    public static float[] Resample(float[] source, int channels, int fromRate, int toRate)
    {
        if (fromRate == toRate)
            return source;
        var inFrames = source.Length / channels;
        var outFrames = Math.Max(1, (int)Math.Round((long)inFrames * toRate / (double)fromRate));
        var step = fromRate / (double)toRate;
        var result = new float[outFrames * channels];
        for (var frame = 0; frame < outFrames; frame++)
        {
            var position = frame * step;
            for (var channel = 0; channel < channels; channel++)
                result[frame * channels + channel] = step > 1
                    ? Average(source, channels, channel, position, step, inFrames)
                    : Interpolate(source, channels, channel, position, inFrames);
        }
        return result;
    }

    private static float Interpolate(float[] source, int channels, int channel, double position, int inFrames)
    {
        var index = Math.Min((int)position, inFrames - 1);
        var next = Math.Min(index + 1, inFrames - 1);
        var fraction = (float)(position - index);
        var a = source[index * channels + channel];
        var b = source[next * channels + channel];
        return a + (b - a) * fraction;
    }

    private static float Average(float[] source, int channels, int channel, double position, double step, int inFrames)
    {
        var first = Math.Min((int)position, inFrames - 1);
        var end = Math.Clamp((int)Math.Ceiling(position + step), first + 1, inFrames);
        var sum = 0f;
        for (var i = first; i < end; i++)
            sum += source[i * channels + channel];
        return sum / (end - first);
    }
}
