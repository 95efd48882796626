/*
 * Holds UTC and local time as two independent values that stand still until set; setting one
 * leaves the other unchanged.
 */
namespace Cobbleton.Game.Core.Time;

/// <summary>A clock set by hand.</summary>
public sealed class TestsTime : ITime
{
    public DateTime UtcNow { get; private set; } = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public DateTime Now { get; private set; } = new(2026, 1, 1);

    public void SetUtcNowTime(DateTime dateTime) => UtcNow = dateTime;

    public void SetNowTime(DateTime dateTime) => Now = dateTime;
}
