namespace Cobbleton.Platform.Analytics;

/// <summary>
/// The device's unique identifier on a desktop: a random one, made on first use and kept in the data folder, so it
/// names this installation and nothing about the machine or its user.
/// </summary>
public static class DeviceIdentifier
{
    public const string FileName = "device_id";

    private static readonly object _gate = new();
    private static (string Folder, string Id)? _known;

    public static string Get(string dataFolder)
    {
        lock (_gate)
        {
            if (_known is { } known && known.Folder == dataFolder)
                return known.Id;
            var path = Path.Combine(dataFolder, FileName);
            var id = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
            if (!Guid.TryParse(id, out _))
            {
                id = Guid.NewGuid().ToString("D");
                Directory.CreateDirectory(dataFolder);
                File.WriteAllText(path, id);
            }
            _known = (dataFolder, id);
            return id;
        }
    }
}
