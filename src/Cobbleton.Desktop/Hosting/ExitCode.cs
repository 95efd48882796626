namespace Cobbleton.Desktop.Hosting;

/// <summary>The program's exit codes; each refusal to start has its own, and each prints one line first.</summary>
internal static class ExitCode
{
    public const int Success = 0;

    public const int BadArguments = 2;

    public const int NoDisplay = 3;

    public const int DataFolderUnusable = 4;

    public const int AlreadyRunning = 5;

    public const int ScreenshotFailed = 6;

    public const int Crashed = 70;
}
