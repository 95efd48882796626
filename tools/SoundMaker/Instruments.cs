namespace Cobbleton.Tools.SoundMaker;

/// <summary>The few voices every sound is made of: a warm bell, a rounded blip and a soft brass note.</summary>
internal static class Instruments
{
    /// <summary>A warm bell: a sine with a quiet octave and a faint, quickly fading twelfth, all softly struck.</summary>
    public static void Bell(Signal signal, double start, double hertz, double decay, double gain)
    {
        var length = Math.Min(decay * 6, signal.Seconds - start);
        signal.Partial(start, length, _ => hertz, Envelope.Pluck(0.004, decay), gain);
        signal.Partial(start, length, _ => hertz * 2.0, Envelope.Pluck(0.003, decay * 0.5), gain * 0.25);
        signal.Partial(start, length, _ => hertz * 3.01, Envelope.Pluck(0.002, decay * 0.25), gain * 0.08);
    }

    /// <summary>A rounded blip whose pitch glides over <paramref name="glide"/> seconds: taps, pops and plops.</summary>
    public static void Blip(Signal signal, double start, double from, double to, double glide, double decay, double gain)
    {
        var length = Math.Min(decay * 6, signal.Seconds - start);
        signal.Partial(start, length, Envelope.Glide(from, to, glide), Envelope.Pluck(0.003, decay), gain);
        signal.Partial(start, length, t => 2 * Envelope.Glide(from, to, glide)(t), Envelope.Pluck(0.002, decay * 0.4), gain * 0.15);
    }

    /// <summary>
    /// A soft brass note: harmonics falling off as 1/n, opened a little brighter at the attack, with a slow vibrato
    /// that comes in once the note has settled.
    /// </summary>
    public static void Brass(Signal signal, double start, double hertz, double length, double gain)
    {
        var swell = Envelope.Swell(0.025, Math.Min(0.15, length * 0.4), length);
        // A held note sinks a little as it goes, as a player's breath does.
        Func<double, double> level = t => swell(t) * Math.Exp(-t / 1.5);
        for (var n = 1; n <= 6; n++)
        {
            var harmonic = n;
            var brightness = 1.0 / harmonic;
            signal.Partial(start, length,
                t => harmonic * hertz * (1 + 0.004 * Envelope.Rise((t - 0.15) / 0.2) * Math.Sin(2 * Math.PI * 5.5 * t)),
                t => level(t) * Math.Pow(brightness, 1.0 - 0.35 * Math.Exp(-t / 0.05)),
                gain * brightness);
        }
    }

    /// <summary>A scatter of tiny high bells between <paramref name="from"/> and <paramref name="to"/>: sparkle and shimmer.</summary>
    public static void Twinkles(Signal signal, double from, double to, int count, double lowHertz, double highHertz, double gain, Dice dice)
    {
        for (var i = 0; i < count; i++)
        {
            var at = dice.Range(from, to);
            // Fade the scatter out towards its end, so the shimmer dies away rather than stops.
            var fade = 1 - 0.7 * (at - from) / (to - from);
            Bell(signal, at, dice.Range(lowHertz, highHertz), dice.Range(0.05, 0.09), gain * fade * dice.Range(0.6, 1.0));
        }
    }
}
