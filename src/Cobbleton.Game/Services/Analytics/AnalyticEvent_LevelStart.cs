namespace Cobbleton.Game.Services.Analytics;

/// <summary>A level started; nothing sends it yet.</summary>
public sealed class AnalyticEvent_LevelStart() : AnalyticsEvent("level_start");
