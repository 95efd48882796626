using System.Diagnostics;
using System.Globalization;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Services.Watchdog;

/// <summary>
/// Watches the main thread from a thread of its own while it runs: it posts a ping to the main thread's queue and,
/// when a ping stays unanswered past the timeout, writes a report of the stall. One report is kept until it is
/// acknowledged; a stall that goes on meanwhile is not reported twice. A paused game (a minimised window) runs no
/// frames by design, so the time it spends paused never counts: the wait starts again when the game goes on.
/// </summary>
public static class MainThreadWatchdog
{
    private static readonly object _gate = new();
    private static readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private static long _looks;
    private static bool _created;
    private static Thread? _thread;
    private static CancellationTokenSource? _stop;
    private static string? _report;

    /// <summary>How long an unanswered ping counts as a stall; a main thread busy this long freezes the picture.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>How often the watchdog thread looks.</summary>
    public static TimeSpan Interval { get; set; } = TimeSpan.FromMilliseconds(100);

    /// <summary>The time the watchdog measures waits by; tests drive their own instead of waiting for seconds.</summary>
    public static Func<TimeSpan> Clock { get; set; } = () => _stopwatch.Elapsed;

    /// <summary>How many times the watchdog thread has looked since the process started.</summary>
    public static long Looks => Interlocked.Read(ref _looks);

    public static bool IsCreated => _created;

    public static bool IsRunning => _thread is not null;

    public static void Create() => _created = true;

    /// <summary>Starts watching the current world's main thread; a second start while running changes nothing.</summary>
    public static void Start()
    {
        lock (_gate)
        {
            if (_thread is not null)
                return;
            var world = World.Current;
            _stop = new CancellationTokenSource();
            var token = _stop.Token;
            _thread = new Thread(() => Watch(world, token)) { IsBackground = true, Name = "Main thread watchdog" };
            _thread.Start();
        }
    }

    /// <summary>Stops watching; a report already written stays until it is acknowledged.</summary>
    public static void Stop()
    {
        Thread? thread;
        lock (_gate)
        {
            thread = _thread;
            _stop?.Cancel();
            _thread = null;
            _stop = null;
        }
        thread?.Join(TimeSpan.FromSeconds(1));
    }

    /// <summary>The report of the last stall, or empty when there is none.</summary>
    public static string GetReport()
    {
        lock (_gate)
            return _report ?? "";
    }

    public static void ReportSent()
    {
        lock (_gate)
            _report = null;
    }

    private static void Watch(World world, CancellationToken token)
    {
        long answered = 0;
        long pinged = 0;
        var pingedAt = TimeSpan.Zero;
        var reported = false;
        while (!token.WaitHandle.WaitOne(Interval))
        {
            // Counted before the clock is read: a look counted after a moment sees the time after it.
            Interlocked.Increment(ref _looks);
            var now = Clock();
            if (world.IsPaused)
            {
                pingedAt = now;
                continue;
            }
            if (Interlocked.Read(ref answered) == pinged)
            {
                reported = false;
                pinged++;
                pingedAt = now;
                var ping = pinged;
                world.Context.Post(_ => Interlocked.Exchange(ref answered, ping), null);
                continue;
            }
            var waited = now - pingedAt;
            if (!reported && waited >= Timeout)
            {
                reported = true;
                Write(waited, world.Log);
            }
        }
    }

    private static void Write(TimeSpan waited, LogStream log)
    {
        var text = string.Format(
            CultureInfo.InvariantCulture,
            "The main thread has not answered for {0:0} ms (limit {1:0} ms) at {2:O}.",
            waited.TotalMilliseconds,
            Timeout.TotalMilliseconds,
            DateTime.UtcNow);
        lock (_gate)
        {
            if (_report is not null)
                return;
            _report = text;
        }
        log.Warning("[Watchdog] " + text);
    }
}
