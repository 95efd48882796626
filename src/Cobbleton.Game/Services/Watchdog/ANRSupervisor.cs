using Cobbleton.Game.Core.Common;
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Services.Watchdog;

/// <summary>
/// The game's side of the main-thread watchdog while a full-screen ad plays: starts and stops it, and while it runs
/// polls its report every frame and acknowledges what it finds.
/// </summary>
public sealed class ANRSupervisor : Singleton<ANRSupervisor>, IEventListener<EventUpdate>
{
    private static bool _anrSupervisor;

    /// <summary>How many reports were acknowledged in this process.</summary>
    public int ReportsAcknowledged { get; private set; }

    public static void Start()
    {
        EnsureCreated();
        MainThreadWatchdog.Start();
        EventSystem.Subscribe(Instance);
    }

    public static void Stop()
    {
        EnsureCreated();
        MainThreadWatchdog.Stop();
        Instance.CheckAndSendReport();
        EventSystem.Unsubscribe(Instance);
    }

    public void CheckAndSendReport()
    {
        if (string.IsNullOrEmpty(MainThreadWatchdog.GetReport()))
            return;
        MainThreadWatchdog.ReportSent();
        ReportsAcknowledged++;
    }

    public void OnEvent(EventUpdate evnt) => CheckAndSendReport();

    /// <summary>The watchdog is set up once, at the first start or stop.</summary>
    private static void EnsureCreated()
    {
        if (_anrSupervisor)
            return;
        _anrSupervisor = true;
        MainThreadWatchdog.Create();
    }
}
