namespace Cobbleton.Engine.Hosting;

/// <summary>What the host lends the engine: clocks, a seed and the machine's services.</summary>
public sealed class HostServices
{
    public required IHostClock Clock { get; init; }

    public int RandomSeed { get; init; } = Environment.TickCount;

    /// <summary>The per-user folder where this run keeps its files.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder holding the shipped content.</summary>
    public required string ContentFolder { get; init; }

    public IDeviceInfo Device { get; init; } = HeadlessDefaults.Instance;

    public ILinkOpener Links { get; init; } = HeadlessDefaults.Instance;

    public IScreenCapture Capture { get; init; } = HeadlessDefaults.Instance;

    public Rendering.IFontMetrics Fonts { get; init; } = HeadlessDefaults.Instance;
}
