namespace Cobbleton.Engine.Effects;

/// <summary>
/// The timing of an emitter's cycle: how many particles its rate and bursts call for in each step. Rate fractions
/// carry over between frames; a burst fires in the step whose span [from, to) holds its time.
/// </summary>
internal sealed class EmissionClock
{
    private float _cycleTime;
    private float _rateCarry;

    public bool Emitting { get; private set; }

    public void Start()
    {
        Emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
    }

    public void Stop() => Emitting = false;

    /// <summary>Moves the cycle on by <paramref name="delta"/> seconds; returns how many particles to emit now.</summary>
    public int Advance(float delta, ParticleEmitter settings)
    {
        if (!Emitting)
            return 0;
        var duration = Math.Max(1e-4f, settings.Duration);
        var from = _cycleTime;
        var to = from + delta;
        var ended = to >= duration && !settings.Loop;
        var count = Bursts(settings.Bursts, from, Math.Min(to, duration), includeEnd: ended);
        _rateCarry += settings.Rate * delta;
        var whole = (int)_rateCarry;
        _rateCarry -= whole;
        count += whole;
        if (to < duration)
            _cycleTime = to;
        else if (ended)
            Emitting = false;
        else
        {
            _cycleTime = to % duration;
            count += Bursts(settings.Bursts, 0f, _cycleTime, includeEnd: false);
        }
        return count;
    }

    /// <summary>The particles of the bursts timed in [from, to), or [from, to] at the end of the last cycle.</summary>
    private static int Bursts(List<ParticleBurst> bursts, float from, float to, bool includeEnd)
    {
        var count = 0;
        foreach (var burst in bursts)
            if (burst.Time >= from && (burst.Time < to || (includeEnd && burst.Time <= to)))
                count += burst.Count;
        return count;
    }
}
