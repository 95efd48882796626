namespace Cobbleton.Tools.SoundMaker;

/// <summary>
/// A small seeded generator (xorshift), ours so that the same seed gives the same sounds on every runtime.
/// </summary>
internal sealed class Dice(ulong seed)
{
    private ulong _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A number in [0, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 11) * (1.0 / (1UL << 53));
    }

    public double Range(double low, double high) => low + (high - low) * Next();

    /// <summary>White noise in [-1, 1).</summary>
    public double Noise() => 2 * Next() - 1;
}
