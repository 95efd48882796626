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
                var info = new FileInfo(_path);
                if (info.Exists && info.Length + line.Length + 1 > _maxBytes)
                    File.Move(_path, _path + ".1", overwrite: true);
                File.AppendAllText(_path, line + "\n", Encoding.UTF8);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                WriteFailed?.Invoke(e);
            }
        }
    }
}
