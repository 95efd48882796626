using Cobbleton.Engine.Core;

namespace Cobbleton.Game.UI.Panels;

/// <summary>
/// The logic of a panel, a plain object made by the container: it reaches the scene object through its panel and
/// hears the panel's lifecycle. By default it subscribes the panel while enabled.
/// </summary>
public abstract class PanelController<TPanel>
    where TPanel : Component, IPanel
{
    protected TPanel? _panel;

    public TPanel? Panel => _panel;

    /// <summary>The panel's transform; none without a live panel.</summary>
    public Transform? transform => _panel is { IsDestroyed: false } panel ? panel.Transform : null;

    public virtual void Init() { }

    public virtual void OnAwake() { }

    public virtual void OnEnable() => _panel?.Subscribe();

    public virtual void OnUpdate() { }

    public virtual void OnFixedUpdate() { }

    public virtual void OnDisable() => _panel?.Unsubscribe();

    public virtual void OnSetPanel() { }

    public virtual void OnDestroy() => _panel?.Unsubscribe();

    public void SetPanel(TPanel panel)
    {
        _panel = panel;
        OnSetPanel();
    }

    public void Enable() => SetPanelActive(true);

    public void Disable() => SetPanelActive(false);

    private void SetPanelActive(bool active)
    {
        if (_panel is { IsDestroyed: false } panel)
            panel.GameObject.SetActive(active);
    }
}
