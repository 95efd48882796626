using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Preferences;

/// <summary>
/// Writes snapshots off the frame thread, one at a time. A snapshot handed over while another is being written
/// replaces any that still waits, so only the newest reaches the disk. A failed write is logged and leaves the old
/// file; the same snapshot handed over again is tried again. A disk that keeps failing (full, say) is logged once,
/// when the failures start, and once more when a write gets through again, not at every save in between.
/// </summary>
internal sealed class PreferenceWriter
{
    private readonly PreferenceFile _file;
    private readonly LogStream _log;
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private PreferenceSnapshot? _waiting;
    private bool _running;
    private long _writtenVersion = -1;
    private int _writesCompleted;
    private int _writesFailed;
    private int _failuresInARow;

    public PreferenceWriter(PreferenceFile file, LogStream log)
    {
        _file = file;
        _log = log;
    }

    /// <summary>Writes that reached the disk since this writer was made.</summary>
    public int WritesCompleted => Volatile.Read(ref _writesCompleted);

    public int WritesFailed => Volatile.Read(ref _writesFailed);

    /// <summary>True while a snapshot is being written or waits for the disk.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_gate)
                return _running;
        }
    }

    public void Enqueue(PreferenceSnapshot snapshot)
    {
        lock (_gate)
        {
            _waiting = snapshot;
            if (_running)
                return;
            _running = true;
            _idle.Reset();
        }
        // A pool thread, not a task: nothing awaits it, and the frame thread only ever waits for it at quit.
        ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.Drain(), this, preferLocal: false);
    }

    /// <summary>Blocks until every handed-over snapshot is written or failed; false when the time ran out first.</summary>
    public bool WaitForWrites(TimeSpan timeout) => _idle.Wait(timeout);

    private void Drain()
    {
        while (true)
        {
            PreferenceSnapshot snapshot;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _running = false;
                    _idle.Set();
                    return;
                }
                snapshot = _waiting;
                _waiting = null;
            }
            if (snapshot.Version == _writtenVersion)
                continue;
            try
            {
                _file.Write(snapshot.Values);
                _writtenVersion = snapshot.Version;
                Interlocked.Increment(ref _writesCompleted);
                if (_failuresInARow > 0)
                    _log.Info($"Preferences: {PreferenceFile.FileName} is written again, after {_failuresInARow} failed writes.");
                _failuresInARow = 0;
            }
            catch (Exception e)
            {
                // Disk full, a locked or vanished folder: any failure must leave the writer ready for the next save.
                Interlocked.Increment(ref _writesFailed);
                if (_failuresInARow++ == 0)
                    _log.Error($"Preferences: could not write {PreferenceFile.FileName} ({e.Message}); the previous file is kept and every later save tries again.");
            }
        }
    }
}
