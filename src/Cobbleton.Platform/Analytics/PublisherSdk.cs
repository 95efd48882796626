using Cobbleton.Engine.Core;

namespace Cobbleton.Platform.Analytics;

/// <summary>The publisher's analytics on a desktop: its one call, the game-start notice, is kept as a line in the data folder.</summary>
public static class PublisherSdk
{
    private static JsonLinesFile? _file;

    public static void GameStarted()
    {
        var world = World.Current;
        if (_file is null || !_file.FilePath.StartsWith(world.Host.DataFolder, StringComparison.Ordinal))
        {
            _file?.Dispose();
            _file = new JsonLinesFile(Path.Combine(world.Host.DataFolder, "analytics", "publisher.jsonl"));
            _file.WriteFailed += e => Log.Warning($"[Publisher] {e.Message}");
            world.Quitting += () =>
            {
                _file?.Dispose();
                _file = null;
            };
        }
        _file.Append(new { @event = "game_start", time = world.Host.Clock.UtcNow });
        Log.Info("[Publisher] game start");
    }
}
