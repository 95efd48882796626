using System.Diagnostics;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Services.Watchdog;
using Cobbleton.Game.Tests.Core;

namespace Cobbleton.Game.Tests.Services.Watchdog;

/// <summary>
/// The watchdog against a real main thread, the test's own, which runs frames or is made to stall. The watchdog's
/// clock is driven by the test, so seconds of waiting pass in the few milliseconds its thread needs to look.
/// </summary>
public sealed class ANRSupervisorTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    private readonly CoreWorld _world = new();
    private readonly TimeSpan _timeoutBefore = MainThreadWatchdog.Timeout;
    private readonly TimeSpan _intervalBefore = MainThreadWatchdog.Interval;
    private readonly Func<TimeSpan> _clockBefore = MainThreadWatchdog.Clock;
    private long _nowTicks;

    public ANRSupervisorTests()
    {
        _world.Enter();
        MainThreadWatchdog.Timeout = Limit;
        MainThreadWatchdog.Interval = TimeSpan.FromMilliseconds(2);
        MainThreadWatchdog.Clock = () => TimeSpan.FromTicks(Interlocked.Read(ref _nowTicks));
        MainThreadWatchdog.ReportSent();
    }

    public void Dispose()
    {
        ANRSupervisor.Stop();
        MainThreadWatchdog.Timeout = _timeoutBefore;
        MainThreadWatchdog.Interval = _intervalBefore;
        MainThreadWatchdog.Clock = _clockBefore;
        _world.Dispose();
    }

    [Fact]
    public void A_stalled_main_thread_is_reported_and_the_next_frame_acknowledges_it()
    {
        var acknowledged = ANRSupervisor.Instance.ReportsAcknowledged;
        ANRSupervisor.Start();
        ANRSupervisor.Start();
        _world.Host.RunFrames(3);

        Stall(Limit + TimeSpan.FromSeconds(1));
        Assert.NotEqual("", MainThreadWatchdog.GetReport());
        Assert.Contains(_world.Lines, l => l.StartsWith("[Watchdog]", StringComparison.Ordinal));

        EventSystem.Raise(new EventUpdate());
        Assert.Equal("", MainThreadWatchdog.GetReport());
        Assert.Equal(acknowledged + 1, ANRSupervisor.Instance.ReportsAcknowledged);
        Assert.True(MainThreadWatchdog.IsRunning);
    }

    [Fact]
    public void A_main_thread_that_keeps_answering_gives_no_report_however_long_it_runs()
    {
        ANRSupervisor.Start();
        // Twelve times the limit in all, yet never half of it without a frame.
        for (var i = 0; i < 24; i++)
        {
            Stall(Limit / 2);
            _world.Host.RunFrame();
        }
        Assert.Equal("", MainThreadWatchdog.GetReport());
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "reported")]
    public void A_paused_game_runs_no_frames_and_that_is_no_hang(bool paused, string expected)
    {
        ANRSupervisor.Start();
        _world.Host.RunFrame();

        _world.Host.World.SetPaused(paused);
        Stall(Limit * 3);
        _world.Host.World.SetPaused(false);
        // Going on, the first frame comes within the limit: the time spent paused is not added to it.
        Stall(Limit - TimeSpan.FromSeconds(1));
        _world.Host.RunFrame();
        Stall(TimeSpan.Zero);

        Assert.Equal(expected, MainThreadWatchdog.GetReport().Length > 0 ? "reported" : "");
    }

    [Fact]
    public void Stop_acknowledges_a_pending_report_and_ends_the_polling()
    {
        var acknowledged = ANRSupervisor.Instance.ReportsAcknowledged;
        ANRSupervisor.Start();
        Stall(Limit);
        Assert.NotEqual("", MainThreadWatchdog.GetReport());

        ANRSupervisor.Stop();
        Assert.Equal(acknowledged + 1, ANRSupervisor.Instance.ReportsAcknowledged);
        Assert.False(MainThreadWatchdog.IsRunning);
        Assert.True(MainThreadWatchdog.IsCreated);
    }

    [Fact]
    public void Stop_without_a_start_sets_the_watchdog_up_and_checks_once()
    {
        ANRSupervisor.Stop();
        Assert.True(MainThreadWatchdog.IsCreated);
        Assert.False(MainThreadWatchdog.IsRunning);
    }

    /// <summary>
    /// Keeps the main thread from its queue while the watchdog's clock moves on by <paramref name="span"/>: the
    /// watchdog looks first, so that a ping of its own waits for an answer, and then twice at the new time.
    /// </summary>
    private void Stall(TimeSpan span)
    {
        WaitForLooks(2);
        Interlocked.Add(ref _nowTicks, span.Ticks);
        WaitForLooks(2);
    }

    private static void WaitForLooks(int count)
    {
        var target = MainThreadWatchdog.Looks + count;
        var bound = Stopwatch.StartNew();
        while (MainThreadWatchdog.Looks < target)
        {
            if (bound.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("The watchdog thread stopped looking.");
            Thread.Sleep(1);
        }
    }
}
