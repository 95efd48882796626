namespace Cobbleton.Game.Core.Triggers;

/// <summary>Turns a source into a parameterless notice.</summary>
public interface ITrigger
{
    event Action onTriggered;
}

/// <summary>Notices the start and end of a hold.</summary>
public interface IHoldTrigger
{
    event Action onStartHold;

    event Action onStopHold;
}

/// <summary>Connects a trigger to its source (true) or disconnects it.</summary>
public interface IListener
{
    void SetListenState(bool state);
}
