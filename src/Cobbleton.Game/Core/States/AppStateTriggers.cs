/*
 * Holds the shared trigger instances that states are configured with and that callers fire.
 * Matching is by reference, so a new AppStateTrigger with the same key would not match a
 * configured transition.
 */
namespace Cobbleton.Game.Core.States;

/// <summary>The seven triggers of the application states.</summary>
public static class AppStateTriggers
{
    public static readonly AppStateTrigger AppLaunch = new("AppLaunch");
    public static readonly AppStateTrigger StartLoading = new("StartLoading");
    public static readonly AppStateTrigger Game = new("Game");
    public static readonly AppStateTrigger MainPage = new("MainPage");
    public static readonly AppStateTrigger Level = new("Level");
    public static readonly AppStateTrigger GameMiddle = new("GameMiddle");
    public static readonly AppStateTrigger LevelCompleted = new("LevelCompleted");
}
