using Cobbleton.Game.Gameplay.Items;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Conveyor;

/// <summary>The belt's handle for the rest of the game; every call does nothing while no belt is attached.</summary>
public sealed class GameConveyorPanelController : PanelController<GameConveyorPanel>
{
    private GameConveyorPanel? Belt => _panel is { IsDestroyed: false } panel ? panel : null;

    /// <summary>Sends the item; the flight goes on over the next frames.</summary>
    public Task SetContainerObject(FoodPanel item) => Belt?.SetContainerObject(item) ?? Task.CompletedTask;

    /// <summary>Whether a send would find a container now; a send during the tutorial needs none.</summary>
    public bool CanTakeItem(bool tutorialSend) => Belt is { } belt && (tutorialSend || belt.HasFreeContainer());

    public void Play() => Belt?.Play();

    public void Stop() => Belt?.Stop();
}
