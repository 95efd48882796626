namespace Cobbleton.Engine.Hosting;

/// <summary>The host's clocks. A desktop host reads the machine; a headless host moves them by hand.</summary>
public interface IHostClock
{
    /// <summary>Monotonic seconds since the host started.</summary>
    double RealSeconds { get; }

    /// <summary>Wall-clock time in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The machine's offset from UTC at <paramref name="utc"/>.</summary>
    TimeSpan LocalOffset(DateTime utc);
}
