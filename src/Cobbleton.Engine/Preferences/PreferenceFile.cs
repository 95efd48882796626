using System.Globalization;
using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Preferences;

/// <summary>
/// The preferences file on disk and its previous good copy. A write goes to a temporary file that is synced and
/// then renamed over the file, so the file is always one whole earlier state, never a half-written one. A file
/// that cannot be read is set aside under a new name, never overwritten, and the previous good copy is read.
/// </summary>
internal sealed class PreferenceFile
{
    public const string FileName = "preferences.json";

    private readonly LogStream _log;
    private readonly Func<DateTime> _utcNow;
    private bool _backupFailing;

    public PreferenceFile(string folder, LogStream log, Func<DateTime> utcNow)
    {
        Folder = folder;
        _log = log;
        _utcNow = utcNow;
        MainPath = Path.Combine(folder, FileName);
        BackupPath = MainPath + ".bak";
        TemporaryPath = MainPath + ".tmp";
    }

    public string Folder { get; }

    public string MainPath { get; }

    public string BackupPath { get; }

    public string TemporaryPath { get; }

    /// <summary>Writes the values as the new file and keeps the old one as the backup. Throws on any disk failure.</summary>
    public void Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var bytes = PreferenceFormat.Write(values);
        Directory.CreateDirectory(Folder);
        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            // The bytes must be on the disk before the rename makes them the file; otherwise a crash could leave
            // a renamed but empty file. A lost rename only leaves the previous whole file.
            stream.Flush(flushToDisk: true);
        }
        // The backup is a copy, not the old file moved away: the file itself is there at every moment, and the one
        // rename that replaces it is atomic.
        if (File.Exists(MainPath))
            KeepBackup();
        File.Move(TemporaryPath, MainPath, overwrite: true);
    }

    /// <summary>
    /// Copies the file to the backup. A backup that cannot be made (a folder in its place, a full disk) never stops
    /// the write itself: the file is what the next start reads. It is logged once until a copy gets through again.
    /// </summary>
    private void KeepBackup()
    {
        var temporary = BackupPath + ".tmp";
        try
        {
            using (var source = new FileStream(MainPath, FileMode.Open, FileAccess.Read, FileShare.Read))
            using (var target = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                source.CopyTo(target);
                target.Flush(flushToDisk: true);
            }
            File.Move(temporary, BackupPath, overwrite: true);
            _backupFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (_backupFailing)
                return;
            _backupFailing = true;
            _log.Warning($"Preferences: could not keep the previous file as {Path.GetFileName(BackupPath)} ({e.Message}); the file itself is still written.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover; the next copy replaces it.
        }
    }

    /// <summary>Reads the file, or the backup when the file is damaged or missing; logs what it had to do.</summary>
    public (Dictionary<string, PreferenceValue> Values, PreferenceSource Source) Load()
    {
        var anyExisted = File.Exists(MainPath) || File.Exists(BackupPath);
        if (TryRead(MainPath, out var values))
            return (values, PreferenceSource.File);
        if (TryRead(BackupPath, out values))
        {
            _log.Warning($"Preferences: loaded the previous good copy {Path.GetFileName(BackupPath)}.");
            return (values, PreferenceSource.Backup);
        }
        if (anyExisted)
            _log.Error("Preferences: no readable file or copy was left; starting with empty preferences.");
        return (new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), PreferenceSource.None);
    }

    private bool TryRead(string path, out Dictionary<string, PreferenceValue> values)
    {
        values = null!;
        if (!File.Exists(path))
            return false;
        try
        {
            values = PreferenceFormat.Read(File.ReadAllBytes(path));
            return true;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            var asideName = SetAside(path);
            _log.Warning($"Preferences: {Path.GetFileName(path)} is damaged ({e.Message}); set aside as {asideName ?? "(could not be moved)"}.");
            return false;
        }
    }

    /// <summary>Renames a damaged file to a name with the time in it; a name already taken gets a number too.</summary>
    private string? SetAside(string path)
    {
        var stamp = _utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{path}.damaged-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(path, target);
            return Path.GetFileName(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Exception(e, "Preferences: setting a damaged file aside");
            return null;
        }
    }
}
