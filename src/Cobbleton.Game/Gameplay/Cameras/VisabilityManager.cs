using Cobbleton.Game.Gameplay.Board;
using Cobbleton.Game.Gameplay.Map;

namespace Cobbleton.Game.Gameplay.Cameras;

/// <summary>Shows either the board with its cameras or the mall map with its camera, never both.</summary>
public sealed class VisabilityManager(CamerasContainerController camerasContainerController, MapPanelController mapPanelController, GamePanelController gamePanelController)
{
    public void SetGameCoreCameraEnabled(bool isEnabled)
    {
        if (isEnabled)
            gamePanelController.Enable();
        else
            mapPanelController.Enable();
        camerasContainerController.SetGameCoreCameraEnabled(isEnabled);
        if (isEnabled)
            mapPanelController.Disable();
        else
            gamePanelController.Disable();
    }
}
