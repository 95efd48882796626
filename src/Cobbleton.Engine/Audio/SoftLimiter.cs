namespace Cobbleton.Engine.Audio;

/// <summary>
/// Keeps the summed mix below full scale. Levels up to <see cref="Knee"/> pass untouched; above it the level is bent
/// smoothly towards <see cref="Ceiling"/>, which it never reaches. The gain drops at once when a peak needs it and
/// recovers over <see cref="ReleaseSeconds"/>, so a burst of sounds ducks the mix instead of crackling.
/// </summary>
internal sealed class SoftLimiter
{
    public const float Knee = 0.8f;
    public const float Ceiling = 0.99f;
    public const float ReleaseSeconds = 0.1f;

    private readonly float _release;
    private float _gain = 1f;

    public SoftLimiter(int sampleRate) => _release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>Limits interleaved stereo in place and returns the highest absolute sample after limiting.</summary>
    public float Process(Span<float> stereo)
    {
        var peak = 0f;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var left = stereo[i];
            var right = stereo[i + 1];
            var level = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            if (!float.IsFinite(level))
            {
                stereo[i] = stereo[i + 1] = 0f;
                continue;
            }
            var wanted = level <= Knee ? 1f : (Knee + (Ceiling - Knee) * MathF.Tanh((level - Knee) / (Ceiling - Knee))) / level;
            _gain = wanted < _gain ? wanted : _gain + (wanted - _gain) * _release;
            left *= _gain;
            right *= _gain;
            stereo[i] = left;
            stereo[i + 1] = right;
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left), MathF.Abs(right)));
        }
        return peak;
    }
}
