using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using EnergyField = Cobbleton.Game.Core.Storage.Fields.Energy;

namespace Cobbleton.Game.Gameplay.Energy;

/// <summary>
/// Spends energy and refills it: below the cap a restore clock runs, stored in the player document, and each full
/// period grants a point. The clock is read every frame, so time spent away is credited on the first frame back.
/// </summary>
public sealed class EnergySystem : BaseFeatureSystem, IEventListener<EventUpdate>
{
    public const int MaxEnergy = 100;

    private readonly IStorageDataService _storageDataService;
    private readonly ClientsDataConfig _clientsDataConfig;
    private readonly EnergyField _energy;
    private readonly PlayerDataStorageDataField _playerData;

    public EnergySystem(IStorageDataService storageDataService, ClientsDataConfig clientsDataConfig, EnergyField energy, PlayerDataStorageDataField playerData)
    {
        _storageDataService = storageDataService;
        _clientsDataConfig = clientsDataConfig;
        _energy = energy;
        _playerData = playerData;
        EventSystem.Subscribe(this);
    }

    /// <summary>Every frame while the clock runs, and once more after each grant.</summary>
    public event Action? OnTimerUpdate;

    /// <summary>The clock stopped because energy is full.</summary>
    public event Action? OnTimerFinished;

    public int EnergyCount => _energy.Value;

    /// <summary>Time left until the next point; negative once that moment has passed.</summary>
    public TimeSpan SecondsToRestore => Data.energyFinishTime - AppTimeAdapter.Now;

    public bool IsTimerActive => (AppTimeAdapter.Now - Data.startRestoreTime).TotalSeconds > 0;

    private PlayerData Data => _playerData.Value;

    private int RestoreSeconds => _clientsDataConfig.Data?.energyRestoreSeconds ?? 0;

    public void AddListener(Action<int> listener) => _energy.ValueUpdateEvnt.AddListener(listener);

    public void RemoveListener(Action<int> listener) => _energy.ValueUpdateEvnt.RemoveListener(listener);

    public void OnEvent(EventUpdate evnt) => UpdateEnergyCount();

    /// <summary>Spends one point; the first point spent while idle starts the clock at this moment.</summary>
    public void UseEnergy()
    {
        if (_energy.Value <= 0)
            return;
        _energy.Value -= 1;
        if (!Data.isTimerEnergyActive)
            StartClock();
    }

    /// <summary>Starts a restore period at this moment.</summary>
    private void StartClock()
    {
        var data = Data;
        var now = AppTimeAdapter.Now;
        data.startRestoreTime = now;
        data.energyFinishTime = now.AddSeconds(RestoreSeconds);
        data.isTimerEnergyActive = true;
        _storageDataService.Save(_playerData);
    }

    protected override void OnInit() => UpdateEnergyCount();

    private void UpdateEnergyCount()
    {
        var data = Data;
        if (!data.isTimerEnergyActive)
        {
            if (_energy.Value >= MaxEnergy)
                return;
            // Below the cap with the clock stopped: a save edited by hand, or a document read afresh beside the
            // stored energy. Nothing can be spent at 0, so the clock would never start again; it starts now, and
            // the time before is not credited, since nothing says when the energy was spent.
            Log.Warning($"[Energy] The stored energy {_energy.Value.ToString(CultureInfo.InvariantCulture)} is below {MaxEnergy.ToString(CultureInfo.InvariantCulture)} but no restore clock ran; it starts now.");
            StartClock();
        }
        var period = RestoreSeconds;
        var elapsed = (AppTimeAdapter.Now - data.startRestoreTime).TotalSeconds;
        OnTimerUpdate?.Invoke();
        var quotient = Math.Truncate(elapsed / period);
        var periods = double.IsFinite(quotient) ? quotient : 0;
        // Energy above the cap came from a reward: a refill must never take it away, so it only stops the clock.
        if (periods >= 1 && _energy.Value < MaxEnergy)
        {
            _energy.Value = (int)Math.Min(_energy.Value + periods, MaxEnergy);
            data.startRestoreTime = data.startRestoreTime.AddSeconds(periods * period);
            data.energyFinishTime = data.startRestoreTime.AddSeconds(period);
            OnTimerUpdate?.Invoke();
            _storageDataService.Save(_playerData);
        }
        if (_energy.Value >= MaxEnergy)
        {
            data.isTimerEnergyActive = false;
            _storageDataService.Save(_playerData);
            OnTimerFinished?.Invoke();
        }
    }
}
