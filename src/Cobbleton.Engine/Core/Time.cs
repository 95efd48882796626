/*
 * Forwards frame-time reads, and writes of TimeScale, to the GameTime of World.Current.
 */
namespace Cobbleton.Engine.Core;

/// <summary>Static entry to the current world's frame time.</summary>
public static class Time
{
    /// <summary>
    /// Looked up on each access, never cached; throws InvalidOperationException before any world is
    /// made current.
    /// </summary>
    private static GameTime Current => World.Current.Time;

    public static float DeltaTime => Current.DeltaTime;

    public static float UnscaledDeltaTime => Current.UnscaledDeltaTime;

    public static double RealtimeSinceStartup => Current.RealtimeSinceStartup;

    public static int FrameCount => Current.FrameCount;

    public static float FixedDeltaTime => Current.FixedDeltaTime;

    public static float TimeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }
}
