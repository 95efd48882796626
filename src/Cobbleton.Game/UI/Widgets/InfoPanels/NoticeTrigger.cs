using Cobbleton.Game.Core.Triggers;

namespace Cobbleton.Game.UI.Widgets.InfoPanels;

/// <summary>A trigger that code fires when something happened that the player should hear of; heard only while listened to.</summary>
public sealed class NoticeTrigger : ITrigger, IListener
{
    private bool _listening;

    public event Action? onTriggered;

    public void SetListenState(bool state) => _listening = state;

    public void Fire()
    {
        if (_listening)
            onTriggered?.Invoke();
    }
}
