namespace Cobbleton.Tools.SoundMaker;

/// <summary>
/// Measures and matches levels. Loudness here is the RMS of the loudest 100 ms window after a gentle low cut, a
/// rough stand-in for how loud a short effect sounds; gain then brings every sound to one target, unless that would
/// push its peak past the ceiling.
/// </summary>
internal static class Loudness
{
    public const double TargetDb = -16;
    public const double PeakCeilingDb = -3.5;

    private const double WindowSeconds = 0.1;
    private const double LowCutHertz = 150;

    public static double PeakDb(float[] samples) => ToDb(samples.Length == 0 ? 0 : samples.Max(s => Math.Abs(s)));

    public static double LoudnessDb(float[] samples)
    {
        var weighted = LowCut(samples);
        var window = Math.Min(weighted.Length, (int)(WindowSeconds * Signal.Rate));
        double sum = 0, loudest = 0;
        for (var i = 0; i < weighted.Length; i++)
        {
            sum += weighted[i] * weighted[i];
            if (i >= window)
                sum -= weighted[i - window] * weighted[i - window];
            if (i >= window - 1)
                loudest = Math.Max(loudest, sum / window);
        }
        return ToDb(Math.Sqrt(Math.Max(loudest, 0)));
    }

    /// <summary>Scales <paramref name="samples"/> to the target loudness, held under the peak ceiling.</summary>
    public static void Match(float[] samples)
    {
        var gainDb = Math.Min(TargetDb - LoudnessDb(samples), PeakCeilingDb - PeakDb(samples));
        var gain = (float)Math.Pow(10, gainDb / 20);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    public static double ToDb(double amplitude) => amplitude <= 1e-9 ? -180 : 20 * Math.Log10(amplitude);

    private static double[] LowCut(float[] samples)
    {
        var a = Math.Exp(-2 * Math.PI * LowCutHertz / Signal.Rate);
        var result = new double[samples.Length];
        double previousIn = 0, previousOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            previousOut = a * (previousOut + samples[i] - previousIn);
            previousIn = samples[i];
            result[i] = previousOut;
        }
        return result;
    }
}
