using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Hud;

/// <summary>Keeps a money counter on the stored money while it is enabled, counting changes in steps.</summary>
public sealed class PanelDollarsController(Dollars dollars) : BaseResourcePanelComponent<PanelDollars, PanelDollarsController, PanelDollarsController.Factory>
{
    public void SetCount(int startAmount) => _panel?.SetCount(startAmount);

    public void SetViewActive(bool active) => _panel?.SetViewActive(active);

    /// <summary>The controller leaves the notifier alone: the view's own <see cref="PanelDollars.SetNotifierState"/> sets it.</summary>
    public void SetNotifierState(bool state) { }

    /// <summary>The counter counts silently.</summary>
    public void PlaySound(bool isSound) { }

    public override void OnAwake() => SetCount(dollars.Value);

    public override void OnEnable()
    {
        base.OnEnable();
        SetCount(dollars.Value);
        dollars.ValueUpdateEvnt.AddListener(SetCountFromEvent);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        dollars.ValueUpdateEvnt.RemoveListener(SetCountFromEvent);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        dollars.ValueUpdateEvnt.RemoveListener(SetCountFromEvent);
    }

    public sealed class Factory : Engine.Container.Factory<PanelDollarsController>;
}
