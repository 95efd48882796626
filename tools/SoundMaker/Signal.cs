using Cobbleton.Engine.Audio;

namespace Cobbleton.Tools.SoundMaker;

/// <summary>
/// A mono sound being built at the engine's sample rate. Strokes (partials, noise bands) add into it; each is tapered
/// to zero at its end, so a stroke cut short does not click.
/// </summary>
internal sealed class Signal(double seconds)
{
    public const int Rate = AudioSystem.SampleRate;

    /// <summary>How long a stroke takes to fade out at its cut-off point.</summary>
    private const double EndTaper = 0.008;

    public float[] Samples { get; } = new float[(int)Math.Ceiling(seconds * Rate)];

    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>A sine partial from <paramref name="start"/> for <paramref name="length"/> seconds, frequency and level over its own time.</summary>
    public void Partial(double start, double length, Func<double, double> hertz, Func<double, double> level, double gain)
    {
        var phase = 0.0;
        ForEach(start, length, (t, i) =>
        {
            phase += 2 * Math.PI * hertz(t) / Rate;
            Samples[i] += (float)(gain * level(t) * Taper(t, length) * Math.Sin(phase));
        });
    }

    /// <summary>
    /// Noise through a resonant band-pass whose centre moves over time: a swoosh, a rustle or a thump's body.
    /// <paramref name="width"/> is the band's damping (about 0.2 narrow to 1.5 wide).
    /// </summary>
    public void NoiseBand(double start, double length, Func<double, double> centre, double width, Func<double, double> level, double gain, Dice dice)
    {
        double low = 0, band = 0;
        ForEach(start, length, (t, i) =>
        {
            // A state-variable filter; its tuning stays stable well below a sixth of the rate.
            var f = 2 * Math.Sin(Math.PI * Math.Min(centre(t), Rate / 6.0) / Rate);
            var high = dice.Noise() - low - width * band;
            band += f * high;
            low += f * band;
            Samples[i] += (float)(gain * level(t) * Taper(t, length) * band);
        });
    }

    /// <summary>Two poles of low-pass at <paramref name="hertz"/>: keeps the top end soft.</summary>
    public void Soften(double hertz)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * hertz / Rate);
        double first = 0, second = 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            first += a * (Samples[i] - first);
            second += a * (first - second);
            Samples[i] = (float)second;
        }
    }

    /// <summary>Fades the first and last few milliseconds to exact zero, whatever the strokes left there.</summary>
    public void SealEnds(double fadeIn = 0.002, double fadeOut = 0.012)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            var t = i / (double)Rate;
            Samples[i] *= (float)(Envelope.Rise(t / fadeIn) * Envelope.Rise((Seconds - t) / fadeOut));
        }
    }

    private void ForEach(double start, double length, Action<double, int> sample)
    {
        var first = (int)Math.Round(start * Rate);
        var count = (int)Math.Round(length * Rate);
        for (var n = 0; n < count && first + n < Samples.Length; n++)
            if (first + n >= 0)
                sample(n / (double)Rate, first + n);
    }

    private static double Taper(double t, double length) => Envelope.Rise((length - t) / EndTaper);
}
