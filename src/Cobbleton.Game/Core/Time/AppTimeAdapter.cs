namespace Cobbleton.Game.Core.Time;

/// <summary>The one application clock. Everything in the game reads the time here, never from the machine.</summary>
public static class AppTimeAdapter
{
    private static ITime? _time;

    public static ITime AppTime => _time ??= new ServerTime();

    public static DateTime UtcNow => AppTime.UtcNow;

    public static DateTime Now => AppTime.Now;

    /// <summary>Replaces the clock by a settable one.</summary>
    public static TestsTime SetTimeAppForTest()
    {
        var time = new TestsTime();
        _time = time;
        return time;
    }

    /// <summary>Installs a settable clock too; kept for callers that name the real-clock switch.</summary>
    public static TestsTime SetTimeAppReal() => SetTimeAppForTest();
}
