namespace Cobbleton.Game.Core.States;

/// <summary>A trigger of the application-state machine; compared by identity, its key is only a label.</summary>
public sealed class AppStateTrigger(string triggerKey)
{
    public readonly string triggerKey = triggerKey;

    public override string ToString() => nameof(AppStateTrigger);
}
