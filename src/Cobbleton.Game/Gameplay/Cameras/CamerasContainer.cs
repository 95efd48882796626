using System.Numerics;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Cameras;

/// <summary>The scene's four cameras and the map camera's pan control, kept together.</summary>
public sealed class CamerasContainer : Panel<CamerasContainerController, CamerasContainer>
{
    public Camera? charactersCamera;
    public Camera? metaCamera;
    public Camera? gameCoreCamera;
    public Camera? uiCamera;
    public CameraMover? cameraMover;

    protected override void OnConstruct(CamerasContainerController controller) => cameraMover?.Attach(controller);

    public Camera? UiCamera => uiCamera;

    public bool IsMoving => cameraMover?.IsMoving ?? false;

    /// <summary>True shows the board's two cameras, false the map's.</summary>
    public void SetGameCoreCameraEnabled(bool isEnabled)
    {
        if (metaCamera is not null)
            metaCamera.Enabled = !isEnabled;
        if (gameCoreCamera is not null)
            gameCoreCamera.Enabled = isEnabled;
        if (charactersCamera is not null)
            charactersCamera.Enabled = isEnabled;
    }

    /// <summary>Switches the map's camera alone; the board's cameras keep their state.</summary>
    public void SetMapCameraEnabled(bool isEnabled)
    {
        if (metaCamera is not null)
            metaCamera.Enabled = isEnabled;
    }

    public void SetMapCameraPosition(Vector3 position) => cameraMover?.SetPosition(position);

    public void BlockInput(bool isBlocked) => cameraMover?.BlockInput(isBlocked);
}
