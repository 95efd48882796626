using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>
/// Counts down the seconds of inactivity and the wrong tries a player has left. Nothing is detected yet: what
/// counts as inactive or as a wrong try is not decided, so its events are never raised.
/// </summary>
public sealed class InactivityChecker : IEventListener<EventSecondsUpdate>
{
    private const sbyte InactivityMaxTimeSec = 30;
    private const sbyte MaxWrongTries = 10;

    private sbyte _currentInactivityTime;
    private sbyte _currentWrongTries;

#pragma warning disable CS0067 // Declared for the screens that will listen; nothing raises them until detection exists.
    public event Action? OnDetectError;

    public event Action? OnDetectInactivity;
#pragma warning restore CS0067

    public int CurrentInactivityTime => _currentInactivityTime;

    public int CurrentWrongTries => _currentWrongTries;

    public void Init()
    {
        _currentInactivityTime = InactivityMaxTimeSec;
        _currentWrongTries = MaxWrongTries;
        EventSystem.Subscribe(this);
    }

    public void ResetInactivity() => _currentInactivityTime = InactivityMaxTimeSec;

    public void ResetTryies() => _currentWrongTries = MaxWrongTries;

    public void Dispose() => EventSystem.Unsubscribe(this);

    public void OnEvent(EventSecondsUpdate evnt) { }

    public void DetectError() { }

    public void PlayShake() { }
}
