namespace Cobbleton.Game.Tests.Flow;

/// <summary>
/// The names of the collections whose tests only start game processes and read their files: nothing of this process's
/// static state is touched, so each runs in parallel with the in-process tests and with the others.
/// </summary>
internal static class GameProcessCollections
{
    public const string BotPlay = "game process: bot play";
    public const string BotRestarts = "game process: bot restarts";
    public const string Monkey = "game process: monkey";
    public const string PlayedGame = "game process: a played game";
    public const string Launch = "game process: launch";
    public const string Volumes = "game process: start volumes";
    public const string SessionLog = "game process: session log";
    public const string DamagedSavePlay = "game process: damaged saves played on";
}
