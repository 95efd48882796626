namespace Cobbleton.Game.Core.Time;

/// <summary>Keeps end-time timers, ticked by the frame and second events.</summary>
public interface ITimersService
{
    bool TryGetTimer(long id, out Timer? timer);

    Timer AddTimer(DateTime endTime);

    void StopTimer(long id);

    void StopTimer(Timer? timer);

    void PauseTimer(long id, bool isPause);

    void PauseTimer(Timer? timer, bool isPause);
}
