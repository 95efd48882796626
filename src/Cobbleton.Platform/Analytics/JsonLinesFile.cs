using System.Collections.Concurrent;
using System.Text;
using Newtonsoft.Json;

namespace Cobbleton.Platform.Analytics;

/// <summary>
/// An append-only file of JSON lines, bounded in size: past the limit the file is rolled over to ".1" and started
/// afresh. Lines are written by a background thread, so a frame never waits for the disk.
/// </summary>
public sealed class JsonLinesFile : IDisposable
{
    // No byte-order mark: every line of the file is a JSON record, the first one too.
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private readonly BlockingCollection<string> _lines = new(boundedCapacity: 4096);
    private readonly Thread _writer;
    private readonly string _path;
    private readonly long _maxBytes;

    public JsonLinesFile(string path, long maxBytes = 1024 * 1024)
    {
        _path = path;
        _maxBytes = maxBytes;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "JSON lines " + Path.GetFileName(path) };
        _writer.Start();
    }

    public string FilePath => _path;

    /// <summary>Failures of the writer, for the owner to log on its own thread.</summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>Queues one record as a JSON line; a full queue drops the record rather than block the frame.</summary>
    public void Append(object record) => _lines.TryAdd(JsonConvert.SerializeObject(record, Formatting.None));

    /// <summary>Writes what is queued and stops the writer.</summary>
    public void Dispose()
    {
        _lines.CompleteAdding();
        _writer.Join(TimeSpan.FromSeconds(5));
    }

    private void WriteLoop()
    {
        foreach (var line in _lines.GetConsumingEnumerable())
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                var bytes = Utf8.GetBytes(line + "\n");
                var info = new FileInfo(_path);
                if (info.Exists && info.Length + bytes.Length > _maxBytes)
                    File.Move(_path, _path + ".1", overwrite: true);
                using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                WriteFailed?.Invoke(e);
            }
        }
    }
}
