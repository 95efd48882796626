using Cobbleton.Game.Core.Time;

namespace Cobbleton.Game.Tests.Core.Time;

/// <summary>The application clock: never before the stored start time, advancing by real time, and a damaged stored time.</summary>
public sealed class ServerTimeTests : IDisposable
{
    // The headless clock starts at 2026-03-14 09:00:00 UTC.
    private static readonly DateTime Device = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Utc);
    private readonly CoreWorld _world = new();

    public ServerTimeTests() => _world.Enter();

    public void Dispose() => _world.Dispose();

    private string? Stored => _world.Prefs.HasKey(ServerTime.LocalTimeKey) ? _world.Prefs.GetString(ServerTime.LocalTimeKey) : null;

    private string? StoredMachine => _world.Prefs.HasKey(ServerTime.MachineTimeKey) ? _world.Prefs.GetString(ServerTime.MachineTimeKey) : null;

    [Fact]
    public void A_stored_time_ahead_of_the_device_is_the_start_and_the_clock_advances_by_real_time()
    {
        _world.Prefs.SetString(ServerTime.LocalTimeKey, "03/15/2026 09:00:00");
        var clock = new ServerTime();
        Assert.Equal(Device.AddDays(1), clock.UtcNow);

        _world.Host.RunSeconds(5);
        Assert.Equal(Device.AddDays(1).AddSeconds(5), clock.UtcNow, TimeSpan.FromMilliseconds(50));
    }

    // The device reads 2026-03-14 09:00 UTC in every case.
    [Theory]
    [InlineData("03/15/2026 09:00:00", "2026-03-14T08:00:00.0000000Z", "03/15/2026 10:00:00")] // away an hour, the game a day ahead
    [InlineData("03/15/2026 09:00:00", "2026-03-14T10:00:00.0000000Z", "03/15/2026 09:00:00")] // the machine's clock was set back
    [InlineData("03/15/2026 09:00:00", null, "03/15/2026 09:00:00")] // a file from before the machine time was stored
    [InlineData("03/14/2026 08:00:00", "2026-03-14T07:00:00.0000000Z", "03/14/2026 10:00:00")] // the game an hour ahead, away two
    [InlineData("03/14/2026 08:00:00", "2026-03-14T08:00:00.0000000Z", "03/14/2026 09:00:00")] // the game as the machine
    public void A_start_goes_on_from_the_stored_game_time_by_the_machine_time_passed_since_and_stores_both(string game, string? machine, string expected)
    {
        _world.Prefs.SetString(ServerTime.LocalTimeKey, game);
        if (machine is not null)
            _world.Prefs.SetString(ServerTime.MachineTimeKey, machine);
        var clock = new ServerTime();

        Assert.Equal(expected, clock.UtcNow.ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, Stored);
        Assert.Equal("2026-03-14T09:00:00.0000000Z", StoredMachine);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_game_time_ahead_of_the_machine_goes_on_in_play_and_between_runs()
    {
        _world.Prefs.SetString(ServerTime.LocalTimeKey, "03/15/2026 09:00:00");
        StartGame();
        _world.Host.RunSeconds(ServerTimeSaver.EverySeconds + 0.5);
        Assert.Equal(Device.AddDays(1).AddSeconds(ServerTimeSaver.EverySeconds), StoredTime(), TimeSpan.FromSeconds(1));

        // A quit stores the time reached, whole seconds and the machine's matching moment.
        _world.Host.RunSeconds(11.25);
        _world.Restart();
        _world.Enter();
        Assert.Equal("03/15/2026 09:00:41", Stored);

        // Away an hour: the next run gets the hour, to the tick the first one ended on.
        _world.Host.Clock.JumpWallClock(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(41.75));
        var clock = StartGame();
        Assert.Equal(Device.AddDays(1).AddHours(1).AddSeconds(41.75), clock.UtcNow, TimeSpan.FromMilliseconds(50));

        // A pause stores at once.
        _world.Host.RunSeconds(3);
        _world.World.SetPaused(true);
        Assert.Equal("03/15/2026 10:00:44", Stored);
        Assert.Empty(_world.Errors);
    }

    private DateTime StoredTime() =>
        DateTime.ParseExact(Stored!, "MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AssumeUniversal | System.Globalization.DateTimeStyles.AdjustToUniversal);

    /// <summary>The clock as a start makes it, with the frame pump and the saver that stores it as it advances.</summary>
    private ServerTime StartGame()
    {
        var clock = new ServerTime();
        _world.UseClock(clock);
        _world.Container.Bind<Game.Core.Events.BehavioursHandler>().ToNewComponent().Single();
        _world.Container.Resolve<Game.Core.Events.BehavioursHandler>();
        _ = new ServerTimeSaver();
        return clock;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("03/13/2026 23:59:59")]
    public void Without_a_later_stored_time_the_clock_starts_at_the_device_time_and_stores_it(string? stored)
    {
        if (stored is not null)
            _world.Prefs.SetString(ServerTime.LocalTimeKey, stored);
        var clock = new ServerTime();
        Assert.Equal(Device, clock.UtcNow);
        Assert.Equal("03/14/2026 09:00:00", Stored);
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("2026-03-15T09:00:00Z")]
    [InlineData("15/03/2026 09:00:00")]
    [InlineData("03/15/2026 25:00:00")]
    [InlineData("12/31/9999 23:59:50")] // too far ahead to add a run's seconds to
    public void A_damaged_stored_time_is_logged_kept_aside_and_the_device_time_is_used(string damaged)
    {
        _world.Prefs.SetString(ServerTime.LocalTimeKey, damaged);
        var clock = new ServerTime();
        Assert.Equal(Device, clock.UtcNow);
        Assert.Equal("03/14/2026 09:00:00", Stored);
        Assert.Equal(damaged, _world.Prefs.GetString(ServerTime.LocalTimeKey + ".damaged"));
        Assert.Contains(_world.Errors, e => e.Contains(ServerTime.LocalTimeKey, StringComparison.Ordinal));
    }

    [Fact]
    public void Local_time_follows_the_zone_and_the_seconds_to_the_next_day_are_counted_in_it()
    {
        _world.Host.Clock.Offset = TimeSpan.FromHours(2);
        _world.Host.Clock.JumpWallClock(new DateTime(2026, 3, 14, 21, 59, 30, DateTimeKind.Utc) - Device);
        var clock = new ServerTime();
        Assert.Equal(new DateTime(2026, 3, 14, 23, 59, 30), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        Assert.Equal(30, clock.TimeNowToNextDay());
        Assert.Equal(7200, clock.NowToUnixTimeSeconds() - clock.ToUnixTimeSeconds());
    }

    [Fact]
    public void Init_sets_the_clock_from_server_seconds_and_stores_it_and_the_disable_switch_always_reads_false()
    {
        var clock = new ServerTime();
        clock.Init(86400);
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), clock.UtcNow);
        Assert.Equal("01/02/1970 00:00:00", Stored);

        clock.IsDisableServerTime = true;
        Assert.False(clock.IsDisableServerTime);
        Assert.Equal(1, _world.Prefs.GetInt(ServerTime.DisableServerTimeKey));
    }
}
