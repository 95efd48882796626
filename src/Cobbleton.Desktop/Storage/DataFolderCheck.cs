using Cobbleton.Game.Core.Device;

namespace Cobbleton.Desktop.Storage;

/// <summary>Makes sure the data folder exists and takes files, before anything is written into it.</summary>
internal static class DataFolderCheck
{
    /// <summary>
    /// Creates the folder if needed and writes and removes a probe file; false with the reason if that fails. A full
    /// disk is no reason to refuse: the game plays from what it has and saves once there is room, so that gives
    /// true with a note in <paramref name="error"/>.
    /// </summary>
    public static bool TryPrepare(string folder, out string error)
    {
        error = "";
        var existed = Directory.Exists(folder);
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Join(folder, $".write-check-{Environment.ProcessId}.tmp");
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            return true;
        }
        catch (IOException e) when (SpaceOnDiskController.IsDiskFull(e))
        {
            error = $"the disk of the data folder '{folder}' is full ({e.Message}); the game starts and saves once there is room";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // The system's own words for a file in the way ("Could not find a part of the path") point nowhere.
            error = FileInTheWay(folder) is { } file
                ? $"the data folder '{folder}' cannot be made: '{file}' is a file, where a folder should be"
                : $"the data folder '{folder}' is not writable: {e.Message}";
            if (!existed)
                TryRemoveEmpty(folder);
            return false;
        }
    }

    /// <summary>The folder itself or the nearest of its parents that exists, if that is a file.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
            if (Directory.Exists(path))
                return null;
        }
        return null;
    }

    // A folder this check created and could not use is taken away again, so a refused start changes nothing.
    private static void TryRemoveEmpty(string folder)
    {
        try
        {
            if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to undo.
        }
    }
}
