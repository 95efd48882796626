using System.Collections.Concurrent;
using System.Text;
using Newtonsoft.Json;

namespace Cobbleton.Platform.Analytics;

/// <summary>
/// An append-only file of JSON lines, bounded in size: past the limit the file is rolled over to ".1" and started
/// afresh. Lines are written by a background thread, so a frame never waits for the disk. A line the disk refuses
/// (full, say) is dropped and leaves no part of itself behind; a run of refusals is reported once, when it starts,
/// and its end once, with the number of lines dropped.
/// </summary>
public sealed class JsonLinesFile : IDisposable
{
    // No byte-order mark: every line of the file is a JSON record, the first one too.
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private readonly BlockingCollection<string> _lines = new(boundedCapacity: 4096);
    private readonly Thread _writer;
    private readonly string _path;
    private readonly long _maxBytes;
    private int _droppedInARow;
    private int _linesDropped;

    public JsonLinesFile(string path, long maxBytes = 1024 * 1024)
    {
        _path = path;
        _maxBytes = maxBytes;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "JSON lines " + Path.GetFileName(path) };
        _writer.Start();
    }

    public string FilePath => _path;

    /// <summary>Lines the disk refused since the file was opened; for diagnostics and tests.</summary>
    public int LinesDropped => Volatile.Read(ref _linesDropped);

    /// <summary>The first failure of the writer after it last wrote, raised on the writer's thread.</summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>A line written again after failures, with the number of lines dropped meanwhile; on the writer's thread.</summary>
    public event Action<int>? WriteResumed;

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
                Write(Utf8.GetBytes(line + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_droppedInARow++ == 0)
                    WriteFailed?.Invoke(e);
                Interlocked.Increment(ref _linesDropped);
                continue;
            }
            if (_droppedInARow > 0)
                WriteResumed?.Invoke(_droppedInARow);
            _droppedInARow = 0;
        }
    }

    private void Write(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        var info = new FileInfo(_path);
        if (info.Exists && info.Length + bytes.Length > _maxBytes)
            File.Move(_path, _path + ".1", overwrite: true);
        // Unbuffered, so that a refused write fails here, where the part of the line that got in can be cut off
        // again: a half line would glue itself to the next one.
        using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        var start = stream.CanSeek ? stream.Length : -1;
        try
        {
            stream.Write(bytes);
        }
        catch (IOException) when (start >= 0)
        {
            CutBack(stream, start);
            throw;
        }
    }

    private static void CutBack(FileStream stream, long length)
    {
        try
        {
            stream.SetLength(length);
        }
        catch (IOException)
        {
            // A file that cannot be cut (a device, say) keeps what got in; the refusal itself is what is reported.
        }
    }
}
