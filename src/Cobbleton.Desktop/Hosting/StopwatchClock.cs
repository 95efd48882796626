using System.Diagnostics;
using Cobbleton.Engine.Hosting;

namespace Cobbleton.Desktop.Hosting;

/// <summary>The machine's clocks: a monotonic counter from the program's start and the system's wall time.</summary>
internal sealed class StopwatchClock : IHostClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double RealSeconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeSpan LocalOffset(DateTime utc) => TimeZoneInfo.Local.GetUtcOffset(utc);
}
