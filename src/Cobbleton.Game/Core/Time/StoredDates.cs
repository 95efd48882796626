using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Core.Time;

/// <summary>
/// What the game may compute with when a date comes from a save. A date later than <see cref="Latest"/> is a
/// damaged value: adding a run's seconds, a cooldown or an energy period to it could leave the calendar, and every
/// computation with it would throw. A date written in UTC names an instant, so it is moved into the application
/// clock's local time before anything compares it with the clock.
/// </summary>
public static class StoredDates
{
    /// <summary>The latest date the game computes with; a thousand years short of the calendar's end.</summary>
    public static readonly DateTime Latest = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static bool IsTooLate(DateTime date) => date.Ticks > Latest.Ticks;

    /// <summary>A UTC date as the local time of the clock's zone; local and unspecified dates as they are.</summary>
    public static DateTime ToClockLocal(DateTime date) =>
        date.Kind == DateTimeKind.Utc ? DateTime.SpecifyKind(Add(date, World.Current.Host.Clock.LocalOffset(date)), DateTimeKind.Local) : date;

    /// <summary>Adds a span, stopping at the calendar's ends rather than throwing.</summary>
    public static DateTime Add(DateTime date, TimeSpan span)
    {
        var ticks = date.Ticks;
        if (span.Ticks > 0 && span.Ticks > DateTime.MaxValue.Ticks - ticks)
            return new DateTime(DateTime.MaxValue.Ticks, date.Kind);
        if (span.Ticks < 0 && -span.Ticks > ticks)
            return new DateTime(DateTime.MinValue.Ticks, date.Kind);
        return new DateTime(ticks + span.Ticks, date.Kind);
    }

    /// <summary>Adds seconds as <see cref="Add(DateTime, TimeSpan)"/> does; a number that is no number adds nothing.</summary>
    public static DateTime AddSeconds(DateTime date, double seconds)
    {
        if (double.IsNaN(seconds))
            return date;
        var ticks = seconds * TimeSpan.TicksPerSecond;
        if (ticks >= DateTime.MaxValue.Ticks)
            return new DateTime(DateTime.MaxValue.Ticks, date.Kind);
        if (ticks <= -DateTime.MaxValue.Ticks)
            return new DateTime(DateTime.MinValue.Ticks, date.Kind);
        return Add(date, TimeSpan.FromTicks((long)ticks));
    }
}
