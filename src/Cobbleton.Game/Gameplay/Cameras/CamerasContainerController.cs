using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.UI.Panels;
using Cobbleton.Game.UI.Service;

namespace Cobbleton.Game.Gameplay.Cameras;

/// <summary>The cameras as the rest of the game sees them; every call is a no-op until the container is in the scene.</summary>
public sealed class CamerasContainerController : PanelController<CamerasContainer>
{
    /// <summary>Raised once per pan, as soon as a drag of the map camera passes the swipe threshold.</summary>
    public event Action? OnCameraStartMoving;

    /// <summary>The camera of the UI canvases; none without a live container.</summary>
    public Camera? ActiveCamera => Live?.UiCamera;

    public bool IsMoving => Live?.IsMoving ?? false;

    public void SetGameCoreCameraEnabled(bool isEnabled) => Live?.SetGameCoreCameraEnabled(isEnabled);

    public void SetMapCameraEnabled(bool isEnabled) => Live?.SetMapCameraEnabled(isEnabled);

    public void SetMapCameraPosition(Vector3 position) => Live?.SetMapCameraPosition(position);

    public void BlockInput(bool isBlocked) => Live?.BlockInput(isBlocked);

    public override void OnSetPanel()
    {
        base.OnSetPanel();
        UIService.ActiveCameraSource = () => ActiveCamera;
    }

    internal void RaiseCameraStartMoving() => OnCameraStartMoving?.Invoke();

    // A container of a world that has ended (a finished test run) is no camera of the current one.
    private CamerasContainer? Live => _panel is { IsDestroyed: false } panel && panel.GameObject.World == World.CurrentOrLast ? panel : null;
}
