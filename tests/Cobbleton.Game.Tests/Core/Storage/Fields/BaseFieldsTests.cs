/*
 * Pins down the stored values the game keeps between runs: the key names, the defaults, the exact
 * stored texts and the handling of damaged records. The constructor enters the world and sets a
 * fixed clock before a field is made, because date fields take their default from that clock.
 * Tests create fields directly and compare them with the raw preference store. NextRun stands for
 * closing and reopening the game: fields made after it have to find their values in what the
 * earlier run stored.
 */
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Rewards;

namespace Cobbleton.Game.Tests.Core.Storage.Fields;

/// <summary>The game-wide stored values: their keys and defaults on a fresh store, and what a second run reads.</summary>
public sealed class BaseFieldsTests : IDisposable
{
    private static readonly DateTime FirstRun = new(2026, 4, 1, 8, 15, 0);
    private readonly CoreWorld _world = new();

    public BaseFieldsTests()
    {
        _world.Enter();
        _world.UseTestsClock().SetNowTime(FirstRun);
    }

    public void Dispose() => _world.Dispose();

    private void NextRun(DateTime now)
    {
        // The clock is set last but before the caller creates fields; a date field made earlier
        // would read another time.
        _world.Restart();
        _world.Enter();
        _world.UseTestsClock().SetNowTime(now);
    }

    [Fact]
    public void Damaged_records_that_load_never_fail_when_read()
    {
        // A null dictionary in the text must not surface later: reading answers false and
        // completing a tutorial still works.
        var tutorials = Newtonsoft.Json.JsonConvert.DeserializeObject<TutorialsData>("{\"CompletedTutorials\":null}")!;
        Assert.False(tutorials.IsTutorialCompleted(3));
        tutorials.CompleteTutorial(3, true);
        Assert.True(tutorials.IsTutorialCompleted(3));

        // One tick count is below zero and the other above the largest DateTime, so neither can
        // become a date; both read as DateTime.MinValue while the flag is kept.
        var skip = Newtonsoft.Json.JsonConvert.DeserializeObject<IsTemporarilySkipAds>("{\"_isActive\":true,\"_finishDateTicks\":-5,\"_startDataTick\":9223372036854775807}")!;
        Assert.True(skip.IsActive);
        Assert.Equal((DateTime.MinValue, DateTime.MinValue), (skip.FinishDate, skip.StartDate));
    }

    [Fact]
    public void A_fresh_store_holds_only_the_first_run_date_and_the_tutorial_record_and_reads_every_default()
    {
        var config = new GameConfig { startDollars = 250 };
        var version = new AppVersion();
        var startPlayDate = new StartPlayDate();
        var isFirstLaunch = new IsFirstLaunch();
        var nextLevel = new NextLevel();
        var gameNum = new GameNum();
        var lastPlayDate = new LastPlayDate();
        var dollars = new Dollars(config);
        var energy = new Energy(config);
        var isSkipAds = new IsSkipAds();
        var rewarded = new RewardedADSCounter();
        var banners = new BannerADSCounter();
        var skipAdsPause = new IsTemporarilySkipAdsStoredDataField();
        var currentLevel = new CurrentLevel();
        var tutorials = new TutorialsStorageDataField();
        var keys = new[]
        {
            "AppVersion", "StartPlayDate", "IsFirstLaunch", "NextLevel", "GameNum", "LastPlayDate", "Dollars", "Energy", "IsSkipAds",
            "RewardedADSCounter", "BannerADSCounter", "IsTemporarilySkipAds", "CurrentLevel", "TutorialsData",
        };
        // Creating a field is enough to write these two keys, while the others leave the store
        // untouched. Where keeps the order of the keys array, so the expected names follow that
        // order.
        Assert.Equal(new[] { "StartPlayDate", "TutorialsData" }, keys.Where(_world.Prefs.HasKey));
        Assert.Equal(FirstRun.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), _world.Prefs.GetString("StartPlayDate"));
        Assert.Equal("{\"CompletedTutorials\":{}}", _world.Prefs.GetString("TutorialsData"));

        Assert.Equal("1.0.0", version.Value);
        // LastPlayDate answers with the current clock time although it has no key in the store
        // yet.
        Assert.Equal((FirstRun, FirstRun), (startPlayDate.Value, lastPlayDate.Value));
        Assert.True(isFirstLaunch.Value);
        // Only the 250 dollars come from the config value set above; the other numbers are
        // defaults, such as 2 for the next level beside 1 for the current one.
        Assert.Equal((2, 0, 250, 100, 0, 0, 1), (nextLevel.Value, gameNum.Value, dollars.Value, energy.Value, rewarded.Value, banners.Value, currentLevel.Value));
        Assert.False(isSkipAds.Value);
        Assert.False(skipAdsPause.Value.IsActive);
        Assert.Empty(tutorials.Value.CompletedTutorials);
    }

    [Fact]
    public void A_second_run_keeps_the_first_run_date_and_reads_a_completed_tutorial()
    {
        var tutorials = new TutorialsStorageDataField();
        // The object is dropped on purpose: its constructor alone stores the first run date.
        new StartPlayDate();
        Assert.False(tutorials.Value.IsTutorialCompleted(3));
        tutorials.Value.CompleteTutorial(3, true);
        // An entry stored as false has to read as not completed, just like number 10, which has no
        // entry.
        tutorials.Value.CompleteTutorial(8, false);
        // The record was changed in place, which does not pass through the setter of Value, so it
        // needs an explicit Save to reach the store.
        tutorials.Save();

        // The clock now stands two days later, so a start date written anew would differ from
        // FirstRun.
        NextRun(FirstRun.AddDays(2));
        Assert.Equal(FirstRun, new StartPlayDate().Value);
        var next = new TutorialsStorageDataField().Value;
        Assert.True(next.IsTutorialCompleted(3));
        Assert.False(next.IsTutorialCompleted(8));
        Assert.False(next.IsTutorialCompleted(10));
    }

    [Fact]
    public void A_damaged_tutorial_record_does_not_stop_the_start_it_is_kept_aside_and_a_fresh_one_is_written()
    {
        // Cut off in the middle of "true", as a half-written record would be; no whole entry can
        // be read from it.
        const string damaged = "{\"CompletedTutorials\":{\"3\":tru";
        _world.Prefs.SetString("TutorialsData", damaged);
        var field = new TutorialsStorageDataField();
        Assert.Empty(field.Value.CompletedTutorials);
        // The broken text moves to a second key before the fresh record replaces it, so nothing of
        // the player's data is lost.
        Assert.Equal(damaged, _world.Prefs.GetString("TutorialsData.damaged"));
        Assert.Equal("{\"CompletedTutorials\":{}}", _world.Prefs.GetString("TutorialsData"));
        Assert.Single(_world.Errors);
    }

    [Fact]
    public void The_temporary_ad_pause_is_stored_under_its_member_names_and_an_active_one_loads_active()
    {
        var field = new IsTemporarilySkipAdsStoredDataField();
        field.Save();
        // Only the beginning is compared: the private fields come first under their own names,
        // then the readable values starting with IsActive.
        Assert.StartsWith("{\"_isActive\":false,\"_finishDateTicks\":0,\"_startDataTick\":0,\"IsActive\":false,", _world.Prefs.GetString("IsTemporarilySkipAds"));

        _world.Prefs.SetString("IsTemporarilySkipAds", "{\"_isActive\":true,\"_finishDateTicks\":639090810000000000,\"_startDataTick\":5}");
        field.Load();
        // The finish date lies before the test clock of 1 April, yet the pause is active: loading
        // takes the stored flag and does not compare it with the time.
        Assert.True(field.Value.IsActive);
        Assert.Equal(new DateTime(2026, 3, 14, 10, 30, 0), field.Value.FinishDate);
        Assert.Equal(5, field.Value.StartDate.Ticks);
    }

    [Fact]
    public void A_change_through_the_resource_saves_and_raises_like_any_other()
    {
        var dollars = new Dollars(new GameConfig { startDollars = 10 });
        var heard = new List<int>();
        dollars.ValueUpdateEvnt.AddListener(heard.Add);
        IResource resource = dollars;
        // Reads 10 and sets 15 through the interface, which must run the same setter as the field:
        // one save and one event.
        resource.Value += 5;
        Assert.Equal((ResourceType.Dollars, 15), (resource.Type, _world.Prefs.GetInt("Dollars", -1)));
        Assert.Equal(new[] { 15 }, heard);
        Assert.Equal(ResourceType.Energy, ((IResource)new Energy(new GameConfig())).Type);
    }

    [Fact]
    public void The_version_record_takes_the_running_version_once()
    {
        var version = new AppVersion();
        var running = typeof(AppVersion).Assembly.GetName().Version!.ToString(3);
        // Migrate reports whether the value changed. If the running version equals the default,
        // even the first call returns false.
        Assert.Equal(running != "1.0.0", version.Migrate(null));
        Assert.False(version.Migrate(null));
        Assert.Equal(running, version.Value);
    }
}
