using Cobbleton.Engine.Hosting;

namespace Cobbleton.Game.Tests.Flow.DebugOptions;

/// <summary>A screen capture that writes a stand-in file and notes, at each capture, what <see cref="Watch"/> says.</summary>
public sealed class WatchingCapture : IScreenCapture
{
    public Func<bool>? Watch { get; set; }

    public List<bool> Seen { get; } = new();

    public Task<bool> CaptureAsync(string path)
    {
        Seen.Add(Watch?.Invoke() ?? false);
        File.WriteAllText(path, "picture");
        return Task.FromResult(true);
    }
}
