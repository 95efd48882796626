namespace Cobbleton.Game.Flow.Events;

/// <summary>What a finished level came to; kept for the level flow, which this game does not have.</summary>
public readonly record struct LevelCompletenessInfo(int Level, int Stars, bool IsWin, bool IsFirstTime, int Score);

/// <summary>The same record under its second name.</summary>
public readonly record struct LevelCompletessInfo(int Level, int Stars, bool IsWin, bool IsFirstTime, int Score);
