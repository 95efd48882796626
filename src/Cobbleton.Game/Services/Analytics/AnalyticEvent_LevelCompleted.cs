namespace Cobbleton.Game.Services.Analytics;

/// <summary>A level completed; nothing sends it yet, and it carries none of what it is given.</summary>
public sealed class AnalyticEvent_LevelCompleted : AnalyticsEvent
{
    public AnalyticEvent_LevelCompleted(float playingSeconds, int firstCount, int secondCount, List<string> texts)
        : base("level_completed")
    {
        _ = (playingSeconds, firstCount, secondCount, texts);
    }
}
