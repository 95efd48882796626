using Cobbleton.Engine.Core;
using Cobbleton.Engine.Rendering;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.UI.Popups;

namespace Cobbleton.Game.UI.Service;

/// <summary>
/// The one service through which the game shows, waits on and hides its pages and popups. An element is
/// initialised on first use and kept; the active map holds what is shown and not hidden since; active elements
/// hear the frame's update. A failed show or hide is logged and the caller still gets the element.
/// </summary>
public sealed class UIService : IUIService, IEventListener<EventUpdate>
{
    private readonly Dictionary<Type, IUIServiceElement> _initedElements = new();
    private readonly Dictionary<Type, IUIServiceElement> _activeElements = new();

    // Overlapping first requests for one type share one initialisation instead of making a second view.
    private readonly Dictionary<Type, Task<IUIServiceElement>> _initialising = new();

    // Each element's last show or hide and how many it was asked for. A step runs after the one before: a hide
    // running beside a show would release the view the show is about to use, or find no view yet and leave the one
    // the show then makes on screen.
    private readonly Dictionary<IUIServiceElement, (Task Last, int Asked)> _steps = new();

    private readonly List<IUIServiceElement> _updateBuffer = new();
    private readonly Func<Task<IUIElement>> _showLoading;
    private readonly Func<Task<IUIElement>> _hideLoading;
    private Transform? _uiCanvasesContainer;

    public UIService()
    {
        _showLoading = () => ShowElement<UILoadingPopup>(new UILoadingPopupViewShowParams());
        _hideLoading = HideElement<UILoadingPopup>;
        EventSystem.Subscribe(this);
    }

    /// <summary>Where the scene's UI camera comes from, once the cameras' container is attached.</summary>
    public static Func<Camera?>? ActiveCameraSource { get; set; }

    /// <summary>The camera that draws the UI canvases: the scene's UI camera, else the engine's main camera.</summary>
    public static Camera? StaticCameraMain => ActiveCameraSource?.Invoke() ?? Camera.Main;

    public Camera? CameraMain => StaticCameraMain;

    public Transform UICanvasesContainer =>
        _uiCanvasesContainer is { IsDestroyed: false } container ? container : _uiCanvasesContainer = UISceneObjects.FindCanvases();

    public async Task<IUIElement> ShowElement<T>(IUIViewShowParams? parameters) where T : class, IUIElement
    {
        var element = await GetOrInitElement(typeof(T));
        return await IntenralShowElement(typeof(T), element, parameters);
    }

    public async Task<IUIElement> QueueElement<T>(IUIViewShowParams? parameters) where T : class, IUIElement
    {
        var element = await ShowElement<T>(parameters);
        await TaskUtils.NextFrame();
        await TaskUtils.WaitWhile(() => IsActive(element));
        return element;
    }

    public async Task<IUIElement> HideElement<T>() where T : class, IUIElement
    {
        var element = await GetOrInitElement(typeof(T));
        return await InternalHideElement(typeof(T), element);
    }

    public async Task<IUIElement> HideElement(IUIElement element)
    {
        var found = await GetOrInitElement(element.GetType());
        return await InternalHideElement(found.GetType(), found);
    }

    public bool IsActive<T>() where T : class, IUIElement => IsActive(typeof(T));

    public bool IsActive(IUIElement element) => IsActive(element.GetType());

    void IEventListener<EventUpdate>.OnEvent(EventUpdate evnt) => UpdateElements();

    private bool IsActive(Type type) => _initedElements.TryGetValue(type, out var element) && element.GetActiveState();

    private Task<IUIServiceElement> GetOrInitElement(Type type) =>
        _initedElements.TryGetValue(type, out var element) ? Task.FromResult(element) : InitElement(type);

    private Task<IUIServiceElement> InitElement(Type type)
    {
        if (_initialising.TryGetValue(type, out var running))
            return running;
        var task = InitElementOnce(type);
        if (!task.IsCompleted)
            _initialising[type] = task;
        return task;
    }

    private async Task<IUIServiceElement> InitElementOnce(Type type)
    {
        try
        {
            var element = (IUIServiceElement)MainApp.Resolve(type);
            // Named by another type, an element may have been initialised already under its own.
            if (_initedElements.TryGetValue(element.GetType(), out var inited))
                return inited;
            await element.Init(UICanvasesContainer);
            _initedElements.Add(element.GetType(), element);
            return element;
        }
        finally
        {
            _initialising.Remove(type);
        }
    }

    private async Task<IUIElement> IntenralShowElement(Type type, IUIServiceElement element, IUIViewShowParams? parameters)
    {
        if (_activeElements.ContainsKey(type))
            return element;
        _activeElements[type] = element;
        var number = _steps.GetValueOrDefault(element).Asked + 1;
        await InSequence(element, async () =>
        {
            try
            {
                await element.Show(UICanvasesContainer, _showLoading, _hideLoading, parameters);
            }
            catch (Exception e)
            {
                // A hide asked meanwhile has taken the type out already, and a show after it put it back for itself.
                if (_steps[element].Asked == number)
                    _activeElements.Remove(type);
                Log.Error(e.ToString());
            }
        });
        return element;
    }

    private async Task<IUIElement> InternalHideElement(Type type, IUIServiceElement element)
    {
        if (!_activeElements.Remove(type))
            return element;
        await InSequence(element, async () =>
        {
            try
            {
                await element.Hide();
            }
            catch (Exception e)
            {
                Log.Error(e.ToString());
            }
        });
        return element;
    }

    /// <summary>Runs a step of the element once its earlier steps have ended; the steps log their own failures.</summary>
    private Task InSequence(IUIServiceElement element, Func<Task> step)
    {
        var (earlier, asked) = _steps.GetValueOrDefault(element);
        // Counted before it runs, since a step may fail before its first wait.
        _steps[element] = (earlier, asked + 1);
        var task = earlier is null || earlier.IsCompleted ? step() : After(earlier, step);
        _steps[element] = (task, asked + 1);
        return task;
    }

    private static async Task After(Task earlier, Func<Task> step)
    {
        await earlier;
        await step();
    }

    private void UpdateElements()
    {
        // A buffer, since an element's update may show or hide elements; it keeps the frame free of allocation.
        _updateBuffer.Clear();
        _updateBuffer.AddRange(_activeElements.Values);
        for (var i = _updateBuffer.Count - 1; i >= 0; i--)
            _updateBuffer[i].Update();
        _updateBuffer.Clear();
    }
}
