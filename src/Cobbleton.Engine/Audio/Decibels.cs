namespace Cobbleton.Engine.Audio;

/// <summary>Conversions between decibels and linear gain, with -80 dB as silence.</summary>
public static class Decibels
{
    /// <summary>At or below this level a volume is silence; it is also the lowest a mixer volume goes.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest a mixer volume goes: enough to lift a quiet clip, not enough to wreck the limiter.</summary>
    public const float Maximum = 20f;

    /// <summary>Linear amplitude factor of a level: 0 dB is 1, -6 dB about one half, -80 dB and below exactly 0.</summary>
    public static float ToGain(float decibels) =>
        decibels <= Silence || float.IsNaN(decibels) ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>Level of a linear amplitude factor; 0 and below give <see cref="Silence"/>.</summary>
    public static float FromGain(float gain) =>
        gain <= 0f || float.IsNaN(gain) ? Silence : MathF.Max(Silence, 20f * MathF.Log10(gain));

    /// <summary>Keeps a level inside the range a mixer volume may take.</summary>
    public static float Clamp(float decibels) =>
        float.IsNaN(decibels) ? Silence : Math.Clamp(decibels, Silence, Maximum);
}
