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

    /// <summary>
    /// Takes the map off the screen once its page has dipped under its curtain: the map's page goes with its
    /// curtain, and the board's cameras only come on once the level has loaded, so the map would show again meanwhile.
    /// </summary>
    public void HideMap() => camerasContainerController.SetMapCameraEnabled(false);
}
