using Cobbleton.Game.Tests.Flow;

namespace Cobbleton.Game.Tests.Abuse;

/// <summary>A data folder with a game in progress (three seats, a belt in use), played once by the bot; cases copy it.</summary>
public sealed class PlayedGameFixture : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "cobbleton-abuse-" + Guid.NewGuid().ToString("N"));

    public PlayedGameFixture()
    {
        Played = Path.Combine(_root, "played");
        var run = GameRunnerProcess.Run(Played, "play", null, "--goal", "BeltOrders");
        if (run.ExitCode != 0)
            throw new InvalidOperationException("the bot could not play the game in progress:\n" + run.Output);
    }

    public string Played { get; }

    /// <summary>A fresh copy of the played folder.</summary>
    public string Copy()
    {
        var target = Path.Combine(_root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(Played))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        return target;
    }

    public void Dispose()
    {
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }
}
