namespace Cobbleton.Tools.SoundMaker;

/// <summary>Amplitude shapes over a stroke's own time, each starting at zero so that no stroke clicks in.</summary>
internal static class Envelope
{
    /// <summary>A soft rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Pluck(double attack, double decay) =>
        t => t < attack ? Rise(t / attack) : Math.Exp(-(t - attack) / decay);

    /// <summary>Rises over <paramref name="attack"/>, holds near full level, and falls away over <paramref name="release"/> before <paramref name="length"/>.</summary>
    public static Func<double, double> Swell(double attack, double release, double length) =>
        t => t < attack ? Rise(t / attack) : t > length - release ? Rise((length - t) / release) : 1;

    /// <summary>A single hump, zero at both ends, peaking at <paramref name="peakAt"/> (0-1) of <paramref name="length"/>.</summary>
    public static Func<double, double> Hump(double length, double peakAt) =>
        t =>
        {
            var x = Math.Clamp(t / length, 0, 1);
            return x < peakAt ? Rise(x / peakAt) : Rise((1 - x) / (1 - peakAt));
        };

    /// <summary>A raised-cosine step from 0 to 1 over [0, 1]: its slope is zero at both ends.</summary>
    public static double Rise(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="seconds"/>, then held.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        t => from * Math.Pow(to / from, Math.Clamp(t / seconds, 0, 1));
}
