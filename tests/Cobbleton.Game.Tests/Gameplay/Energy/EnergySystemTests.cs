/*
 * Checks how EnergySystem refills energy from a start time kept in the player data, and how
 * spending starts that clock. Each test sets the energy field and the player data in a
 * ResourceWorld, resolves the system, then moves the application clock with Advance and lets Init
 * or a frame do the update. The restore period is 60 seconds unless a test changes the config.
 * Running prepares a clock already under way and records the system's events, while StoredPlayer
 * reads back what was saved.
 */
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Gameplay.Energy;
using Cobbleton.Game.Gameplay.State;

namespace Cobbleton.Game.Tests.Gameplay.Energy;

public sealed class EnergySystemTests : IDisposable
{
    private readonly ResourceWorld _world = new(restoreSeconds: 60);
    private readonly List<string> _events = new();

    public void Dispose() => _world.Dispose();

    /// <summary>The system with its clock started <paramref name="secondsAgo"/> seconds ago at the given energy.</summary>
    private EnergySystem Running(int energy, double secondsAgo)
    {
        _world.Energy.Value = energy;
        var data = _world.Player;
        data.isTimerEnergyActive = true;
        data.startRestoreTime = _world.Now.AddSeconds(-secondsAgo);
        data.energyFinishTime = data.startRestoreTime.AddSeconds(60);
        var system = _world.Container.Resolve<EnergySystem>();
        system.OnTimerUpdate += () => _events.Add("update");
        system.OnTimerFinished += () => _events.Add("finished");
        return system;
    }

    /// <summary>
    /// Reads through a field of its own instead of the container's shared one, so asserts on it
    /// show that a change was saved and not merely made in memory.
    /// </summary>
    private static PlayerData StoredPlayer() => new PlayerDataStorageDataField().Value;

    [Fact]
    public void Time_away_is_credited_in_whole_periods_on_the_first_update_and_the_rest_carries_over()
    {
        var start = _world.Now.AddSeconds(-185);
        var system = Running(0, 185);
        ((IFeatureSystem)system).Init();

        // 185 seconds hold three whole periods of 60 with 5 left over. The start moves on by 180
        // and not to the present, so those 5 seconds count towards the next point and 55 remain.
        Assert.Equal(3, system.EnergyCount);
        Assert.Equal(start.AddSeconds(180), _world.Player.startRestoreTime);
        Assert.Equal(start.AddSeconds(240), _world.Player.energyFinishTime);
        Assert.Equal(TimeSpan.FromSeconds(55), system.SecondsToRestore);
        Assert.Equal(new[] { "update", "update" }, _events);
        Assert.Equal(start.AddSeconds(180), StoredPlayer().startRestoreTime);

        _world.Host.RunFrame();
        Assert.Equal(3, system.EnergyCount);
        Assert.Equal(new[] { "update", "update", "update" }, _events);
    }

    [Fact]
    public void Reaching_the_cap_stops_the_clock_once_and_the_frames_then_leave_it_alone()
    {
        // Two periods have passed, which would make 101; the count stops at the cap of 100. Five
        // frames run, yet "finished" comes once, because the stopped clock raises nothing more.
        var system = Running(99, 120);
        _world.Host.RunFrames(5);

        Assert.Equal(100, system.EnergyCount);
        Assert.False(_world.Player.isTimerEnergyActive);
        Assert.False(StoredPlayer().isTimerEnergyActive);
        Assert.Equal(new[] { "update", "update", "finished" }, _events);
    }

    [Fact]
    public void Energy_a_reward_lifted_above_the_cap_is_kept_when_the_clock_stops()
    {
        // A period has passed here too, so an update that clamped the count to the cap would cut
        // 105 down to 100.
        var system = Running(105, 61);
        _world.Host.RunFrame();

        Assert.Equal(105, system.EnergyCount);
        Assert.False(_world.Player.isTimerEnergyActive);
        Assert.Equal(new[] { "update", "finished" }, _events);
    }

    [Fact]
    public void A_clock_stored_in_utc_runs_as_the_instant_it_names_under_another_zone()
    {
        // Local midnight at UTC-5 is 05:00 UTC; the clock was started a period before that instant.
        _world.Host.Clock.Offset = TimeSpan.FromHours(-5);
        _world.Host.World.Get<Cobbleton.Engine.Preferences.PreferenceStore>().SetString(
            "player", "{\"startRestoreTime\":\"2026-01-01T04:59:00Z\",\"energyFinishTime\":\"2026-01-01T05:00:00Z\",\"isTimerEnergyActive\":true}");
        _world.Energy.Value = 50;
        var system = _world.Container.Resolve<EnergySystem>();
        // Reading the stored times as local would put the finish five hours ahead instead of at
        // this very moment.
        Assert.Equal(TimeSpan.Zero, system.SecondsToRestore);

        _world.Host.RunFrame();
        // Exactly one period has passed, and the boundary counts: the point is granted at 60
        // seconds, not after them.
        Assert.Equal(51, system.EnergyCount);
        Assert.Equal(_world.Now, _world.Player.startRestoreTime);
        Assert.Equal(TimeSpan.FromSeconds(60), system.SecondsToRestore);
    }

    /// <summary>
    /// Stored energy below the cap with the clock stopped, as a save edited by hand or a document read afresh leaves
    /// it: nothing can be spent at 0, so only the system itself can start the clock. It starts at the first update,
    /// from that moment, and refills from there; a reward above the cap leaves it stopped.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(57, 58)]
    [InlineData(99, 100)]
    [InlineData(100, 100)]
    [InlineData(105, 105)]
    public void Energy_below_the_cap_with_the_clock_stopped_starts_it_at_the_first_update(int stored, int afterAPeriod)
    {
        _world.Energy.Value = stored;
        _world.Player.isTimerEnergyActive = false;
        // A stale start that must be ignored. Crediting from it would grant 4320 periods and fill
        // the tank at once.
        _world.Player.startRestoreTime = _world.Now.AddDays(-3);
        var system = _world.Container.Resolve<EnergySystem>();
        system.OnTimerUpdate += () => _events.Add("update");
        var start = _world.Now;
        ((IFeatureSystem)system).Init();

        var below = stored < EnergySystem.MaxEnergy;
        Assert.Equal(stored, system.EnergyCount);
        Assert.Equal(below, StoredPlayer().isTimerEnergyActive);
        if (below)
        {
            Assert.Equal(start, _world.Player.startRestoreTime);
            Assert.Equal(TimeSpan.FromSeconds(60), system.SecondsToRestore);
            Assert.Equal("update", Assert.Single(_events));
        }
        else
            Assert.Empty(_events);

        _world.Advance(60);
        _world.Host.RunFrame();
        Assert.Equal(afterAPeriod, system.EnergyCount);
        // From 99 the single point reaches the cap and stops the clock again; from 0 or 57 it
        // keeps running.
        Assert.Equal(afterAPeriod < EnergySystem.MaxEnergy, _world.Player.isTimerEnergyActive);
    }

    [Fact]
    public void The_first_point_spent_while_idle_starts_the_clock_and_later_spending_keeps_its_start()
    {
        var system = _world.Container.Resolve<EnergySystem>();
        var first = _world.Now;
        system.UseEnergy();
        Assert.Equal(99, system.EnergyCount);
        Assert.True(StoredPlayer().isTimerEnergyActive);
        Assert.Equal(first, _world.Player.startRestoreTime);
        Assert.Equal(first.AddSeconds(60), _world.Player.energyFinishTime);

        _world.Advance(30);
        system.UseEnergy();
        Assert.Equal(98, system.EnergyCount);
        Assert.Equal(first, _world.Player.startRestoreTime);

        // 61 seconds after the first point was spent, one period is complete: 98 becomes 99 and
        // the start moves on by 60, keeping the odd second.
        _world.Advance(31);
        _world.Host.RunFrame();
        Assert.Equal(99, system.EnergyCount);
        Assert.Equal(first.AddSeconds(60), _world.Player.startRestoreTime);
    }

    [Fact]
    public void Nothing_is_spent_at_zero()
    {
        var system = _world.Container.Resolve<EnergySystem>();
        _world.Energy.Value = 0;
        // No frame runs in this test, since an update would start the clock by itself at 0; the
        // clock staying off is therefore down to UseEnergy alone.
        system.UseEnergy();
        Assert.Equal(0, system.EnergyCount);
        Assert.False(_world.Player.isTimerEnergyActive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-60)]
    public void A_period_that_is_not_positive_grants_nothing(int period)
    {
        var system = Running(10, 500);
        // Changed after the system exists, so it has to read the period at update time. With the
        // old 60 seconds, the 500 that have passed would grant 8 points.
        _world.Container.Resolve<Game.Gameplay.Configs.ClientsDataConfig>().Data!.energyRestoreSeconds = period;
        _world.Host.RunFrames(3);
        Assert.Equal(10, system.EnergyCount);
        Assert.True(_world.Player.isTimerEnergyActive);
    }
}
