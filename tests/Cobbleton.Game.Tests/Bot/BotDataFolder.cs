namespace Cobbleton.Game.Tests.Bot;

/// <summary>A data folder that no game has used yet, for one bot test; removed afterwards.</summary>
public sealed class BotDataFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cobbleton-bot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
