namespace Cobbleton.Desktop.Storage;

/// <summary>
/// Keeps a second copy of the game off the same data folder. The lock is an exclusive hold on a file in the folder
/// (a file lock on Unix, a share mode on Windows), so it ends with the process however that ends. The file itself
/// stays: removing it on exit would let two copies lock two different files of the same name.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _stream;

    private InstanceLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the folder's lock; on failure <paramref name="error"/> says why and whether another copy holds it.</summary>
    public static InstanceLock? TryAcquire(string folder, out bool heldByAnother, out string error)
    {
        heldByAnother = false;
        error = "";
        var path = Path.Join(folder, FileName);
        try
        {
            // Unbuffered: a note the disk refuses is dropped at once, never left to be written again at release.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            WriteProcessId(stream);
            return new InstanceLock(stream);
        }
        catch (IOException)
        {
            heldByAnother = true;
            error = $"another copy of Cobbleton is already running on the data folder '{folder}'";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            error = $"the data folder '{folder}' is not writable: {e.Message}";
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();

    // The number is a note for a person looking at the folder; the open file is the lock. A disk too full to take
    // the note must not pass for another copy holding the folder, nor fail the quit.
    private static void WriteProcessId(FileStream stream)
    {
        try
        {
            var note = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
            stream.Write(note);
            // Cut what is left of a longer earlier note.
            stream.SetLength(note.Length);
        }
        catch (IOException)
        {
            // The lock holds without its note.
        }
    }
}
