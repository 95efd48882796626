namespace Cobbleton.Tools.SoundMaker;

/// <summary>One sound: its key (the file name under content/sounds) and how to draw it.</summary>
internal sealed record Recipe(string Key, double Seconds, double SoftenHertz, Action<Signal> Draw)
{
    /// <summary>Draws, softens, seals the ends and matches the level: the finished samples.</summary>
    public float[] Render()
    {
        var signal = new Signal(Seconds);
        Draw(signal);
        signal.Soften(SoftenHertz);
        signal.SealEnds();
        Loudness.Match(signal.Samples);
        return signal.Samples;
    }
}
