namespace Cobbleton.Tools.SoundMaker;

/// <summary>
/// Every sound the game plays. Pitches sit in one warm key (C major, mostly the fifth octave), and every random
/// detail comes from a fixed seed, so making them again gives the same files.
/// </summary>
internal static class Sounds
{
    private const double C5 = 523.25, E5 = 659.26, G5 = 783.99, B5 = 987.77, C6 = 1046.5, D6 = 1174.66, E6 = 1318.51, G6 = 1567.98;

    public static IReadOnlyList<Recipe> All { get; } =
    [
        new("ui_tap", 0.09, 5000, s =>
        {
            // A soft wooden "tok": a quick downward blip over a breath of noise for the finger's touch.
            Instruments.Blip(s, 0, 1250, 780, 0.02, 0.014, 1);
            s.NoiseBand(0, 0.03, _ => 2400, 1.2, Envelope.Pluck(0.001, 0.004), 0.25, new Dice(11));
        }),
        new("ui_close", 0.16, 4500, s =>
        {
            // Two falling "pup"s: the tap's shape, stepping down a fourth.
            Instruments.Blip(s, 0, 980, 700, 0.025, 0.016, 1);
            Instruments.Blip(s, 0.055, 740, 520, 0.03, 0.02, 0.85);
        }),
        new("merge", 0.42, 6000, s =>
        {
            // A rising pop as the two pieces meet, then a two-note chime for the new one.
            Instruments.Blip(s, 0, 320, 880, 0.045, 0.03, 0.9);
            Instruments.Bell(s, 0.05, G5, 0.09, 0.55);
            Instruments.Bell(s, 0.11, C6, 0.12, 0.6);
            Instruments.Bell(s, 0.11, E6, 0.1, 0.2);
        }),
        new("generator", 0.5, 3500, s =>
        {
            // A little motor spins up and ratchets (a buzz chopped thirty times a second), then the piece plops out.
            var whirr = Envelope.Hump(0.32, 0.6);
            for (var n = 1; n <= 5; n++)
            {
                var harmonic = n;
                s.Partial(0, 0.32, t => harmonic * (95 + 110 * t / 0.32), t => whirr(t) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 30 * t)), 0.5 / harmonic);
            }
            s.NoiseBand(0, 0.32, t => 500 + 900 * t / 0.32, 0.8, whirr, 0.25, new Dice(23));
            Instruments.Blip(s, 0.33, 260, 720, 0.06, 0.035, 1);
        }),
        new("deliver", 0.36, 6500, s =>
        {
            // A plate set down: a bright, inharmonic clink and a quieter settle just after.
            Clink(s, 0, 1870, 1);
            Clink(s, 0.075, 2010, 0.4);
        }),
        new("trash", 0.46, 3000, s =>
        {
            // A soft swoosh that rises and falls, and a padded thunk as the piece lands in the bin.
            s.NoiseBand(0, 0.3, t => 350 * Math.Pow(4, Math.Sin(Math.PI * t / 0.3)), 0.9, Envelope.Hump(0.3, 0.55), 0.5, new Dice(37));
            Instruments.Blip(s, 0.28, 170, 75, 0.07, 0.05, 1);
            s.NoiseBand(0.28, 0.08, _ => 260, 1.0, Envelope.Pluck(0.002, 0.02), 0.5, new Dice(41));
        }),
        new("coins", 0.56, 6000, s => Jingle(s, new Dice(53))),
        new("seat", 0.72, 6500, s =>
        {
            // An upward arpeggio with a sprinkle of high twinkles: a new seat, all ready.
            double[] notes = [G5, B5, D6, G6];
            for (var i = 0; i < notes.Length; i++)
                Instruments.Bell(s, i * 0.06, notes[i], 0.12 + 0.04 * i, 0.5);
            Instruments.Twinkles(s, 0.12, 0.5, 7, 2300, 3400, 0.12, new Dice(61));
        }),
        new("unlock", 1.5, 6000, Fanfare),
    ];

    /// <summary>Ceramic: three partials at plate-like, inharmonic ratios, the higher ones dying faster.</summary>
    private static void Clink(Signal s, double at, double hertz, double gain)
    {
        s.Partial(at, 0.28, _ => hertz, Envelope.Pluck(0.0015, 0.06), gain);
        s.Partial(at, 0.2, _ => hertz * 1.52, Envelope.Pluck(0.001, 0.035), gain * 0.45);
        s.Partial(at, 0.12, _ => hertz * 2.31, Envelope.Pluck(0.001, 0.018), gain * 0.2);
    }

    /// <summary>Five coins tumbling onto each other, each a short metallic ring, a little apart and a little different.</summary>
    private static void Jingle(Signal s, Dice dice)
    {
        var at = 0.0;
        for (var i = 0; i < 5; i++)
        {
            var hertz = dice.Range(2100, 2700);
            var gain = i == 0 ? 1 : dice.Range(0.45, 0.8);
            s.Partial(at, 0.3, _ => hertz, Envelope.Pluck(0.001, 0.07), gain);
            s.Partial(at, 0.2, _ => hertz * 1.41, Envelope.Pluck(0.001, 0.04), gain * 0.35);
            s.Partial(at, 0.12, _ => hertz * 0.5, Envelope.Pluck(0.002, 0.03), gain * 0.25);
            at += dice.Range(0.05, 0.085);
        }
    }

    /// <summary>Three quick brass notes up the chord, a held top note, and a shimmer over it.</summary>
    private static void Fanfare(Signal s)
    {
        Instruments.Brass(s, 0, C5, 0.14, 0.35);
        Instruments.Brass(s, 0.12, E5, 0.14, 0.35);
        Instruments.Brass(s, 0.24, G5, 0.16, 0.35);
        Instruments.Brass(s, 0.38, C6, 0.95, 0.38);
        Instruments.Brass(s, 0.38, G5, 0.95, 0.18);
        Instruments.Bell(s, 0.38, C6, 0.25, 0.25);
        Instruments.Twinkles(s, 0.42, 1.25, 14, 2100, 3300, 0.09, new Dice(71));
    }
}
