using System.Text;
using Cobbleton.Engine.Core;

namespace Cobbleton.Platform.Analytics;

/// <summary>
/// The device's unique identifier on a desktop: a random one, made on first use and kept in the data folder, so it
/// names this installation and nothing about the machine or its user. A disk that refuses the file (full, say)
/// leaves the identifier in use for the run; each later use tries to keep it again.
/// </summary>
public static class DeviceIdentifier
{
    public const string FileName = "device_id";

    // An identifier is 36 characters; more than this is not one, and is not read to its end.
    private const int LongestRead = 64;

    private static readonly object _gate = new();
    private static readonly Dictionary<string, (string Id, bool Kept)> _known = new(StringComparer.Ordinal);

    public static string Get(string dataFolder)
    {
        lock (_gate)
        {
            var path = Path.Combine(dataFolder, FileName);
            if (_known.TryGetValue(dataFolder, out var known))
            {
                if (!known.Kept)
                    _known[dataFolder] = (known.Id, Keep(path, known.Id, report: false));
                return known.Id;
            }
            var id = Read(path);
            var kept = true;
            if (!Guid.TryParse(id, out _))
            {
                id = Guid.NewGuid().ToString("D");
                kept = Keep(path, id, report: true);
            }
            _known[dataFolder] = (id, kept);
            return id;
        }
    }

    private static string Read(string path)
    {
        if (!File.Exists(path))
            return "";
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[LongestRead];
            var count = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            return Encoding.UTF8.GetString(buffer, 0, count).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private static bool Keep(string path, string id, bool report)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, id);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (report)
                Log.Warning($"The device identifier could not be kept in {FileName} ({e.Message}); this run uses it all the same and tries again later.");
            return false;
        }
    }
}
