using Cobbleton.Engine.Core;
using Cobbleton.Game.Flow.FlyingObjects;
using Cobbleton.Game.Gameplay.Energy;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.UI.Panels;

namespace Cobbleton.Game.Gameplay.Hud;

/// <summary>
/// Keeps an energy counter on the energy and the restore countdown while it is enabled; while enabled it is also
/// where flying energy rewards land.
/// </summary>
public sealed class PanelEnergyController(EnergySystem energySystem, FlyingObjectsSystem flyingObjectsSystem)
    : BaseResourcePanelComponent<PanelEnergy, PanelEnergyController, PanelEnergyController.Factory>, IFlyingObjectTarget
{
    public Transform? TargetTransform => _panel?.GetIconImage()?.Transform;

    public int GetValue() => _panel?.CountValue ?? 0;

    public void SetValue(int newValue) => _panel?.SetCount(newValue, false);

    public void SetCount(int startAmount) => _panel?.SetCount(startAmount, true);

    /// <summary>A rise shows at once while the bar animates; a fall counts down step by step.</summary>
    public override void SetCountFromEvent(int count)
    {
        if (_panel is not { } panel || panel.CountValue == count)
            return;
        if (count > panel.CountValue)
        {
            // A count-down still running would walk the counter back below the new value.
            _decrementController.Stop();
            panel.SetCount(count, false);
        }
        else
            SubtractValue(panel.CountValue, count, panel.SetCount);
    }

    public void OnTimerUpdate() => _panel?.SetTimerText(energySystem.SecondsToRestore);

    public void OnTimerFinished() => _panel?.SetTimerRootActive(false);

    public override void OnAwake() => SetCount(energySystem.EnergyCount);

    public override void OnEnable()
    {
        base.OnEnable();
        SetCount(energySystem.EnergyCount);
        _panel?.SetTimerRootActive(false);
        energySystem.AddListener(SetCountFromEvent);
        energySystem.OnTimerFinished += OnTimerFinished;
        energySystem.OnTimerUpdate += OnTimerUpdate;
        flyingObjectsSystem.RegisterTarget(ResourceType.Energy, this);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        energySystem.RemoveListener(SetCountFromEvent);
        energySystem.OnTimerFinished -= OnTimerFinished;
        energySystem.OnTimerUpdate -= OnTimerUpdate;
        flyingObjectsSystem.UnregisterTarget(ResourceType.Energy, this);
    }

    public sealed class Factory : Engine.Container.Factory<PanelEnergyController>;
}
