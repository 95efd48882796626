using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Panels;

/// <summary>What both kinds of panel share: the controller adopted once, and the default switch and subscription hooks.</summary>
public abstract class PanelBase<TController, TPanel> : Component, IPanel
    where TController : PanelController<TPanel>
    where TPanel : PanelBase<TController, TPanel>
{
    public TController? Controller { get; private set; }

    /// <summary>Set by the first construction; a later injection changes nothing.</summary>
    protected bool IsInitialized { get; private set; }

    public void Dispose() { }

    public virtual void SetActiveState(bool state) => GameObject.SetActive(state);

    public virtual void Subscribe() { }

    public virtual void Unsubscribe() { }

    protected virtual void OnConstruct(TController controller) { }

    /// <summary>Ties the controller to this panel: it hears of the panel, then the panel's own hook runs, then the controller's <c>Init</c>.</summary>
    protected void Adopt(TController controller)
    {
        Controller = controller;
        controller.SetPanel((TPanel)this);
        IsInitialized = true;
        OnConstruct(controller);
        controller.Init();
    }
}
