using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.Core.Time;

/// <summary>
/// Stores the application clock as it advances, so that the next start goes on from it: every
/// <see cref="EverySeconds"/> seconds of play, when the game is paused or loses focus, and at quit.
/// </summary>
public sealed class ServerTimeSaver
    : IEventListener<EventSecondsUpdate>,
        IEventListener<EventOnApplicationPause>,
        IEventListener<EventOnApplicationFocus>,
        IEventListener<EventOnApplicationExit>
{
    /// <summary>A crash loses at most this much of the game time that ran ahead of the machine's clock.</summary>
    public const int EverySeconds = 30;

    private int _seconds;

    public ServerTimeSaver() => EventSystem.Subscribe(this);

    public void OnEvent(EventSecondsUpdate evnt)
    {
        if (++_seconds < EverySeconds)
            return;
        _seconds = 0;
        Store();
    }

    public void OnEvent(EventOnApplicationPause evnt)
    {
        if (evnt.pause)
            StoreNow();
    }

    public void OnEvent(EventOnApplicationFocus evnt)
    {
        if (!evnt.focus)
            StoreNow();
    }

    // The store writes what changed at quit by itself.
    public void OnEvent(EventOnApplicationExit evnt) => Store();

    private static void Store()
    {
        if (AppTimeAdapter.AppTime is ServerTime clock)
            clock.SaveDateTime();
    }

    // A paused game may run no further frame before it is killed, so the snapshot is taken at once.
    private static void StoreNow()
    {
        Store();
        Prefs.Save();
    }
}
