using System.Runtime.InteropServices;

namespace Cobbleton.Desktop.Storage;

/// <summary>
/// Where the game keeps its files when no folder is named: the system's per-user data folder, under "Cobbleton".
/// Linux follows the XDG base directories; Windows uses the roaming application data; macOS Application Support.
/// </summary>
internal static class DataFolderLocator
{
    public const string FolderName = "Cobbleton";

    public static string Default() => Default(CurrentSystem(), Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The default folder on <paramref name="system"/>, reading its environment through <paramref name="variable"/>.</summary>
    public static string Default(OSPlatform system, Func<string, string?> variable, string home)
    {
        if (system == OSPlatform.Windows)
        {
            var appData = variable("APPDATA");
            return Path.Join(string.IsNullOrEmpty(appData) ? Path.Join(home, "AppData", "Roaming") : appData, FolderName);
        }
        if (system == OSPlatform.OSX)
            return Path.Join(home, "Library", "Application Support", FolderName);
        // The XDG rules: a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = variable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Join(home, ".local", "share");
        return Path.Join(dataHome, FolderName);
    }

    private static OSPlatform CurrentSystem() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
