using Cobbleton.Engine.Core;

namespace Cobbleton.Platform.Analytics;

/// <summary>The publisher's analytics on a desktop: its one call, the game-start notice, is kept as a line in the data folder.</summary>
public static class PublisherSdk
{
    private static readonly AnalyticsLog _log = new("publisher");

    public static void GameStarted()
    {
        _log.Append("game_start");
        Log.Info("[Publisher] game start");
    }
}
