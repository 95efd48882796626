using System.Diagnostics;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Services.Watchdog;
using Cobbleton.Game.Tests.Core;

namespace Cobbleton.Game.Tests.Services.Watchdog;

/// <summary>The watchdog against a real main thread: the test's own, which runs frames or is made to stall.</summary>
public sealed class ANRSupervisorTests : IDisposable
{
    private readonly CoreWorld _world = new();
    private readonly TimeSpan _timeoutBefore = MainThreadWatchdog.Timeout;
    private readonly TimeSpan _intervalBefore = MainThreadWatchdog.Interval;

    public ANRSupervisorTests()
    {
        _world.Enter();
        MainThreadWatchdog.Timeout = TimeSpan.FromMilliseconds(300);
        MainThreadWatchdog.Interval = TimeSpan.FromMilliseconds(20);
        MainThreadWatchdog.ReportSent();
    }

    public void Dispose()
    {
        ANRSupervisor.Stop();
        MainThreadWatchdog.Timeout = _timeoutBefore;
        MainThreadWatchdog.Interval = _intervalBefore;
        _world.Dispose();
    }

    [Fact]
    public void A_stalled_main_thread_is_reported_and_the_next_frame_acknowledges_it()
    {
        var acknowledged = ANRSupervisor.Instance.ReportsAcknowledged;
        ANRSupervisor.Start();
        ANRSupervisor.Start();
        _world.Host.RunFrames(3);

        Assert.True(StallUntilReported(TimeSpan.FromSeconds(10)), "the watchdog did not notice the stall");
        Assert.Contains(_world.Lines, l => l.StartsWith("[Watchdog]", StringComparison.Ordinal));

        EventSystem.Raise(new EventUpdate());
        Assert.Equal("", MainThreadWatchdog.GetReport());
        Assert.Equal(acknowledged + 1, ANRSupervisor.Instance.ReportsAcknowledged);
        Assert.True(MainThreadWatchdog.IsRunning);
    }

    [Fact]
    public void A_main_thread_that_keeps_answering_gives_no_report()
    {
        MainThreadWatchdog.Timeout = TimeSpan.FromSeconds(2);
        ANRSupervisor.Start();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromMilliseconds(400))
        {
            _world.Host.RunFrame();
            Thread.Sleep(5);
        }
        Assert.Equal("", MainThreadWatchdog.GetReport());
    }

    [Fact]
    public void Stop_acknowledges_a_pending_report_and_ends_the_polling()
    {
        var acknowledged = ANRSupervisor.Instance.ReportsAcknowledged;
        ANRSupervisor.Start();
        Assert.True(StallUntilReported(TimeSpan.FromSeconds(10)), "the watchdog did not notice the stall");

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

    /// <summary>Keeps the main thread from its queue until the watchdog writes a report, or the bound runs out.</summary>
    private static bool StallUntilReported(TimeSpan bound)
    {
        var watch = Stopwatch.StartNew();
        while (MainThreadWatchdog.GetReport().Length == 0 && watch.Elapsed < bound)
            Thread.Sleep(10);
        return MainThreadWatchdog.GetReport().Length > 0;
    }
}
