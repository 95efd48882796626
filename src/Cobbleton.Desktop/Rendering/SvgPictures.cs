using SkiaSharp;
using Svg.Skia;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// The vector sources read into recorded pictures, each once. Only the recording is kept, not the parsed
/// document. <see cref="PrepareInBackground"/> reads a list of sources on a thread of its own, so the parser and
/// the first pictures are ready by the time the first frame asks for them. A picture asked for before that
/// thread reaches it is read on the spot.
/// </summary>
internal sealed class SvgPictures : IDisposable
{
    private readonly Func<string, string> _resolve;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private Thread? _preparer;
    private volatile bool _disposed;

    public SvgPictures(Func<string, string> resolve) => _resolve = resolve;

    /// <summary>Reads <paramref name="sources"/>, in order, on a background thread.</summary>
    public void PrepareInBackground(IReadOnlyList<string> sources)
    {
        if (_preparer is not null || sources.Count == 0)
            return;
        _preparer = new Thread(() =>
        {
            foreach (var source in sources)
            {
                if (_disposed)
                    return;
                Get(source);
            }
        })
        { IsBackground = true, Name = "Picture reader", Priority = ThreadPriority.BelowNormal };
        _preparer.Start();
    }

    /// <summary>
    /// The picture of <paramref name="source"/>, or null with the reason in <paramref name="error"/>;
    /// <paramref name="firstTime"/> is true for the first caller to hear of that source's outcome.
    /// </summary>
    public SKPicture? Get(string source, out string? error, out bool firstTime)
    {
        var entry = Get(source);
        lock (entry)
        {
            firstTime = !entry.Heard;
            entry.Heard = true;
        }
        error = entry.Error;
        return entry.Picture;
    }

    private Entry Get(string source)
    {
        // A relative name and the full path of one file are one picture.
        var path = Path.GetFullPath(_resolve(source));
        Entry? entry;
        lock (_gate)
        {
            if (!_entries.TryGetValue(path, out entry))
            {
                entry = new Entry();
                _entries[path] = entry;
            }
        }
        // One reader per source; another thread asking for it meanwhile waits for that reading.
        lock (entry)
        {
            if (!entry.Read)
            {
                entry.Picture = Read(path, source, out entry.Error);
                entry.Read = true;
            }
        }
        return entry;
    }

    private static SKPicture? Read(string path, string source, out string? error)
    {
        error = null;
        try
        {
            if (!File.Exists(path))
            {
                error = $"The sprite source '{source}' does not exist.";
                return null;
            }
            using var svg = SKSvg.CreateFromFile(path);
            if (svg.Picture is not { } parsed)
            {
                error = $"The sprite source '{source}' could not be drawn.";
                return null;
            }
            // Recording it again keeps the drawing and lets the parsed document go with the reader.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception e)
        {
            // Whatever a broken file makes the parser throw, the game goes on without that picture.
            error = $"The sprite source '{source}' could not be read: {e.Message}";
            return null;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _preparer?.Join();
        lock (_gate)
        {
            foreach (var entry in _entries.Values)
                entry.Picture?.Dispose();
            _entries.Clear();
        }
    }

    private sealed class Entry
    {
        public SKPicture? Picture;
        public string? Error;
        public bool Read;
        public bool Heard;
    }
}
