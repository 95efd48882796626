using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.UI.Service;

/// <summary>Shows, waits on and hides the game's pages and popups by their type, and hands out the UI's container and camera.</summary>
public interface IUIService : IService
{
    /// <summary>The camera that draws the UI canvases.</summary>
    Camera? CameraMain { get; }

    /// <summary>The transform of the scene object "Canvases", under which views are placed. Fails when there is none.</summary>
    Transform UICanvasesContainer { get; }

    /// <summary>Shows the element of type <typeparamref name="T"/>; completes when its show, animation included, has completed.</summary>
    Task<IUIElement> ShowElement<T>(IUIViewShowParams? parameters) where T : class, IUIElement;

    /// <summary>Shows the element like <see cref="ShowElement{T}"/>, then completes once its view is no longer active.</summary>
    Task<IUIElement> QueueElement<T>(IUIViewShowParams? parameters) where T : class, IUIElement;

    Task<IUIElement> HideElement<T>() where T : class, IUIElement;

    /// <summary>Hides the given element, by its own class; popups close themselves this way.</summary>
    Task<IUIElement> HideElement(IUIElement element);

    /// <summary>Whether the element's view is active, which stays true while its hide animation plays.</summary>
    bool IsActive<T>() where T : class, IUIElement;
}
