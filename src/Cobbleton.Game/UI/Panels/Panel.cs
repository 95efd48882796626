using Cobbleton.Engine.Container;

namespace Cobbleton.Game.UI.Panels;

/// <summary>
/// A panel whose controller is the container's single instance: one panel of its kind at a time, such as the
/// board or the map. The controller is handed over when the object is created; the latest panel owns it.
/// </summary>
public abstract class Panel<TController, TPanel> : PanelBase<TController, TPanel>
    where TController : PanelController<TPanel>
    where TPanel : Panel<TController, TPanel>
{
    /// <summary>The injection entry: binds the controller to this panel, once.</summary>
    [Inject]
    public void Construct(TController controller)
    {
        if (!IsInitialized)
            Adopt(controller);
    }

    // The container exists before any scene object, so the controller is there.
    protected override void Awake()
    {
        PanelInjection.Inject(this);
        Controller!.OnAwake();
    }

    protected override void OnEnable() => Controller!.OnEnable();

    protected override void OnDisable() => Controller!.OnDisable();

    protected override void OnDestroy() => Controller!.OnDestroy();
}
