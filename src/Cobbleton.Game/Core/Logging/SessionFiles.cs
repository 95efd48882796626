using System.Text.RegularExpressions;

namespace Cobbleton.Game.Core.Logging;

/// <summary>The names of one session's log, screenshot and dump in the data folder, and their clean-up.</summary>
public static partial class SessionFiles
{
    public static string LogPath(string folder, int session) => Path.Combine(folder, $"Log{session}.txt");

    public static string ScreenPath(string folder, int session) => Path.Combine(folder, $"Screen{session}.png");

    public static string DumpPath(string folder, int session) => Path.Combine(folder, $"Dump{session}.json");

    /// <summary>The first session number; the logger counts up from the stored 0.</summary>
    public const int FirstSession = 1;

    /// <summary>
    /// Whether a file name is one of the session files: exactly the names the logger writes, a session from 1 on
    /// in ASCII digits. Only the name is tested: the folder's own path may hold any word (a user called "Logan"),
    /// and the save must never match.
    /// </summary>
    public static bool IsSessionFile(string fileName) => SessionFileName().IsMatch(fileName);

    /// <summary>Deletes every session file of the folder and nothing else; a file that cannot go is left.</summary>
    public static void DeleteAll(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var path in Directory.EnumerateFiles(folder))
            if (IsSessionFile(Path.GetFileName(path)))
                TryDelete(path);
    }

    /// <summary>Deletes the log, screenshot and dump of one session, where present; there are none before the first.</summary>
    public static void DeleteSession(string folder, int session)
    {
        if (session < FirstSession)
            return;
        TryDelete(DumpPath(folder, session));
        TryDelete(LogPath(folder, session));
        TryDelete(ScreenPath(folder, session));
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still held open elsewhere is retried at the next start.
        }
    }

    [GeneratedRegex(@"^(Log[1-9][0-9]*\.txt|Screen[1-9][0-9]*\.png|Dump[1-9][0-9]*\.json)$", RegexOptions.CultureInvariant)]
    private static partial Regex SessionFileName();
}
