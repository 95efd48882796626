namespace Cobbleton.Engine.Core;

/// <summary>The world's one source of randomness, seeded by the host so that a seed replays a game.</summary>
public sealed class EngineRandom
{
    private readonly Random _random;

    public EngineRandom(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); max itself when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();

    /// <summary>A new seed drawn from this source, for a generator that must be separate but still replayable.</summary>
    public int NextSeed() => _random.Next();
}
