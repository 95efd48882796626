using System.Collections.Concurrent;
using Cobbleton.Engine.Content;

namespace Cobbleton.Engine.Assets;

/// <summary>
/// Reads the content files on a pool thread as soon as the catalogue knows them, so that a template or a sound first
/// used in play (a new client, its order bubble, a merge's sound) is made from memory instead of waiting for the disk
/// on the frame thread. The bytes are kept for the run: an asset evicted and loaded again is read from memory too.
/// A file not yet read ahead, or one whose read failed, is read on the spot, with the usual error.
/// </summary>
internal sealed class ContentReadAhead
{
    private readonly ConcurrentDictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);
    // Files already handed to a reader: a catalogue made again (a content folder added) reads only its new files.
    private readonly HashSet<string> _queued = new(StringComparer.Ordinal);

    /// <summary>How many files have been read ahead so far.</summary>
    public int Count => _bytes.Count;

    /// <summary>Starts reading those of <paramref name="paths"/> not read ahead before, in order; returns at once.</summary>
    public void Start(IEnumerable<string> paths)
    {
        var fresh = paths.Where(_queued.Add).ToList();
        if (fresh.Count == 0)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(static state =>
        {
            var (self, files) = state;
            foreach (var path in files)
            {
                try
                {
                    self._bytes.TryAdd(path, File.ReadAllBytes(path));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Left for the frame thread's own read, which reports the failure where the file is loaded.
                }
            }
        }, (this, fresh), preferLocal: false);
    }

    public byte[] ReadBytes(ContentFile file)
    {
        if (_bytes.TryGetValue(file.FullPath, out var bytes))
            return bytes;
        try
        {
            return File.ReadAllBytes(file.FullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw file.Fail(null, $"cannot be read: {e.Message}");
        }
    }

    /// <summary>The file's text, read as a text file is: UTF-8 unless a byte-order mark says otherwise.</summary>
    public string ReadText(ContentFile file)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(file), writable: false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
