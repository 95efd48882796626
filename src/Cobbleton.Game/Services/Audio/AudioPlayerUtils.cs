namespace Cobbleton.Game.Services.Audio;

/// <summary>Conversions between a linear level in [0, 1] and mixer decibels, on a curve that sounds even to the ear.</summary>
public static class AudioPlayerUtils
{
    /// <summary>The level the mixer treats as silence.</summary>
    public const float SilenceDecibels = -80f;

    /// <summary>Decibels to a level: -80 dB (or less) is 0, 0 dB is 1.</summary>
    public static float Normalize(float decibels) => MathF.Pow(Math.Clamp(decibels / -SilenceDecibels + 1f, 0f, 1f), 4f);

    /// <summary>A level to decibels: 1 is 0 dB, 0 is -80 dB, 0.5 about -12.73 dB.</summary>
    public static float InverseNormalize(float level) =>
        Math.Clamp(MathF.Pow(Math.Max(level, 0f), 0.25f), 0f, 1f) * -SilenceDecibels + SilenceDecibels;
}
