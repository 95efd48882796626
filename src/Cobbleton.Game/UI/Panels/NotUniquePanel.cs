using Cobbleton.Engine.Container;

namespace Cobbleton.Game.UI.Panels;

/// <summary>
/// A panel of which many exist, such as a cell or a food item: it builds a controller of its own through the
/// container's factory, passing its own arguments. Without a controller every forward is skipped.
/// </summary>
public abstract class NotUniquePanel<TControllerFactory, TController, TPanel> : PanelBase<TController, TPanel>
    where TControllerFactory : class
    where TController : PanelController<TPanel>
    where TPanel : NotUniquePanel<TControllerFactory, TController, TPanel>
{
    /// <summary>The injection entry: builds this panel's controller, once.</summary>
    [Inject]
    public void Construct(TControllerFactory controllerFactory)
    {
        if (!IsInitialized)
            Adopt(BuildController(controllerFactory));
    }

    /// <summary>Asks the factory for a new controller with this panel's own arguments.</summary>
    protected abstract TController BuildController(TControllerFactory controllerFactory);

    /// <summary>Runs after every enabling, with or without a controller.</summary>
    protected virtual void OnEnablee() { }

    protected override void Awake()
    {
        PanelInjection.Inject(this);
        Controller?.OnAwake();
    }

    protected override void OnEnable()
    {
        Controller?.OnEnable();
        OnEnablee();
    }

    protected override void OnDisable() => Controller?.OnDisable();

    protected override void FixedUpdate() => Controller?.OnFixedUpdate();

    protected override void OnDestroy() => Controller?.OnDestroy();
}
