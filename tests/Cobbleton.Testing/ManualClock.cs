using Cobbleton.Engine.Hosting;

namespace Cobbleton.Testing;

/// <summary>A clock that moves only when told to, so tests run an hour of play in seconds.</summary>
public sealed class ManualClock : IHostClock
{
    public ManualClock(DateTime? startUtc = null) => UtcNow = startUtc ?? new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Utc);

    public double RealSeconds { get; private set; }

    public DateTime UtcNow { get; private set; }

    /// <summary>Offset of local time from UTC; tests may set a zone.</summary>
    public TimeSpan Offset { get; set; } = TimeSpan.Zero;

    public TimeSpan LocalOffset(DateTime utc) => Offset;

    public void Advance(double seconds)
    {
        RealSeconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    /// <summary>Moves the wall clock alone, as when the player changes the system time.</summary>
    public void JumpWallClock(TimeSpan by) => UtcNow += by;
}
