namespace Cobbleton.Desktop.CommandLine;

/// <summary>What the command line asked for. Absent values are null; the host fills in the defaults.</summary>
internal sealed record CommandLineOptions
{
    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>The folder the run keeps its files in; null means the user's default data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A PNG file to save the play area to once <see cref="Frames"/> frames are drawn (the first frame by default).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Quit after this many frames; null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Every log line on the terminal, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
}
