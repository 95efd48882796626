namespace Cobbleton.Engine.Core;

/// <summary>Frame time of one world: scaled and real, clamped so that a stall never becomes a leap.</summary>
public sealed class GameTime
{
    /// <summary>A frame never counts for more than this, so a stall or a debugger pause is not a leap.</summary>
    public const float MaxDeltaTime = 0.0999f;

    /// <summary>A frame never counts for less than this, so nothing divides by zero.</summary>
    public const float MinDeltaTime = 0.0001f;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; } = 1f / 60f;

    public float UnscaledDeltaTime { get; private set; } = 1f / 60f;

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the world started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Host seconds since the world started, read live (moves inside a frame too).</summary>
    public double RealtimeSinceStartup => _clockNow() - _startReal;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public int FrameCount { get; private set; }

    /// <summary>1 is normal speed, 0 stops scaled time. Negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    private readonly Func<double> _clockNow;
    private readonly double _startReal;
    private double _lastReal;

    internal GameTime(Func<double> clockNow)
    {
        _clockNow = clockNow;
        _startReal = _lastReal = clockNow();
    }

    internal void BeginFrame()
    {
        var now = _clockNow();
        var elapsed = (float)(now - _lastReal);
        _lastReal = now;
        UnscaledDeltaTime = Math.Clamp(elapsed, MinDeltaTime, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}
