using Cobbleton.Game.UI.Views;

namespace Cobbleton.Game.UI.Panels;

/// <summary>
/// A plain part of a view that follows the view's life: it switches its panel with the view's object and lets go
/// of the panel when the view is released.
/// </summary>
public abstract class PanelComponent<TPanel>
    where TPanel : class, IPanel
{
    protected PanelComponent(IUIElementView rootElement)
    {
        RootElement = rootElement;
        rootElement.Destroying += Destroying;
        rootElement.StateChanged += SetActiveState;
    }

    public IUIElementView RootElement { get; }

    public abstract TPanel? Panel { get; set; }

    public virtual void SetActiveState(bool isActive)
    {
        Panel?.SetActiveState(isActive);
        if (isActive)
            Subscribe();
        else
            UnSubscribe();
    }

    public virtual void Subscribe() { }

    public virtual void UnSubscribe() { }

    protected abstract void OnDestroy();

    private void Destroying()
    {
        RootElement.Destroying -= Destroying;
        OnDestroy();
        Panel?.Dispose();
        Panel = null;
    }
}
