/*
 * Checks when an interstitial may show: after an absence, after a rewarded ad, between levels and
 * at level start. Most tests raise focus, second-tick or ad-closed events on the bus and look at
 * the SDK's show count or the counters; a few ask the InterstitialSystem directly. Time away is
 * moved on a test clock and the rewarded pause by tick events, so no test waits in real time. The
 * system, the counters and the tests share the pacing, level and skip-ads objects of one AdsWorld.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.Services.Connectivity;

namespace Cobbleton.Game.Tests.Services.Ads;

/// <summary>The pacing rules, heard through the bus as the running game raises them.</summary>
public sealed class InterstitialPacingTests : IDisposable
{
    /// <summary>
    /// A constant so that the InlineData attributes below can compute with it.
    /// </summary>
    private const int AwaySeconds = 600;

    private readonly AdsWorld _world;
    private readonly InterstitialADSCounter _closedAtLevels = new();
    private readonly IsTemporarilySkipAdsStoredDataField _temporarySkip = new();
    private readonly InterstitialSystem _system;
    private readonly TestsTime _clock;

    public InterstitialPacingTests()
    {
        // The AdsWorld comes first because it enters the core world, and the test clock is set
        // before the InterstitialSystem is built.
        _world = new AdsWorld(Pacing(InterstitialShowPlace.LevelCompleted, InterstitialShowPlace.OnApplicationPause));
        _clock = _world.Core.UseTestsClock();
        _clock.SetNowTime(new DateTime(2026, 5, 1, 12, 0, 0));
        var reachability = new GameObject("Reachability").AddComponent<ConnectionReachability>();
        _system = new InterstitialSystem(_world.Interstitial, _world.Pacing, _temporarySkip, _world.Counters, _world.NextLevel, _world.IsSkipAds,
            _closedAtLevels, new ConnectionReachabilitySystem(null!, reachability));
        _world.Interstitial.Initialize();
        // An ad stays ready for the whole test, so when none shows the pacing rules refused it,
        // not a missing ad.
        _world.Sdk.IsInterstitialReady = true;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Lists the places allowed to show an ad, beside fixed limits: 120 seconds between level ads,
    /// 600 seconds away, and 3 ticks of pause after a rewarded ad.
    /// </summary>
    private static InterstitialAdConfigData Pacing(params InterstitialShowPlace[] places) => new()
    {
        interstitialShowPlaces = places.Select(p => new InterstitialPlace { interstitialShowPlace = p }).ToList(),
        mechanicOpenedLevel = 1,
        levelToChangeMechanicLogic = 5,
        secondsToShowCounter = 120,
        secondsToShowCounterAfterChangeLogic = 60,
        levelsToShowCounter = 2,
        levelsToShowCounterAfterChangeLogic = 1,
        interstitialToShowOnApplicationPauseCount = AwaySeconds,
        secondsToShowCounterAfterRewarded = 3,
    };

    /// <summary>Loses focus, lets <paramref name="seconds"/> pass on the application clock, comes back; true when an ad was asked for.</summary>
    private bool ReturnAfter(double seconds)
    {
        // Compared with the count before leaving, so the helper can be called several times in one
        // test.
        var shows = _world.Sdk.Shows;
        EventSystem.Raise(new EventOnApplicationFocus(false));
        _clock.SetNowTime(_clock.Now.AddSeconds(seconds));
        EventSystem.Raise(new EventOnApplicationFocus(true));
        // The show is not expected inside the focus event itself, so two frames run before
        // counting.
        _world.Core.Host.RunFrames(2);
        return _world.Sdk.Shows > shows;
    }

    /// <summary>
    /// 599 seconds away is too short and 600 is enough, so the limit is inclusive; 3600 seconds
    /// does not help when the place is not listed.
    /// </summary>
    [Theory]
    [InlineData(AwaySeconds - 1, true, false)]
    [InlineData(AwaySeconds, true, true)]
    [InlineData(AwaySeconds * 6, false, false)]
    public void Coming_back_shows_an_interstitial_only_after_the_configured_absence_at_a_listed_place(double away, bool listed, bool shows)
    {
        // The data is replaced after the system was built, so the system has to read the pacing
        // when it decides and not keep an early copy.
        if (!listed)
            _world.Pacing.Data = Pacing(InterstitialShowPlace.LevelCompleted);
        Assert.Equal(shows, ReturnAfter(away));
    }

    [Fact]
    public void A_first_return_without_a_focus_loss_counts_as_a_long_absence()
    {
        // No focus loss was recorded, so there is no leaving time to measure from, yet one ad
        // still shows.
        EventSystem.Raise(new EventOnApplicationFocus(true));
        _world.Core.Host.RunFrames(2);
        Assert.Equal(1, _world.Sdk.Shows);
    }

    [Fact]
    public void Nothing_shows_before_the_mechanic_opens_except_at_the_stuck_hint()
    {
        // The next level equals the opening level of 1, which is not enough to open the mechanic,
        // so even a full absence at a listed place shows nothing.
        _world.NextLevel.Value = 1;
        _world.Pacing.Data = Pacing(InterstitialShowPlace.OnApplicationPause, InterstitialShowPlace.RewardedStuckHint);
        Assert.False(ReturnAfter(AwaySeconds));
        // False means the ad is not held back: the stuck hint passes although the mechanic is
        // closed.
        Assert.False(_system.IsBreakInterstitialAfterShowRewarded(InterstitialShowPlace.RewardedStuckHint));
    }

    [Fact]
    public void The_pause_after_a_rewarded_ad_lasts_its_ticks_and_stands_still_while_ads_are_skipped()
    {
        StorageData.Instance.Init();
        _world.Counters.ResetRewardedTimeCounter();
        // The pause starts at 3 and this tick takes it to 2, so the return that follows is refused
        // despite the long absence.
        EventSystem.Raise(new EventSecondsUpdate());
        Assert.False(ReturnAfter(AwaySeconds));

        _world.IsSkipAds.Value = true;
        // This tick falls while ads are skipped, so the counter stays at 2.
        EventSystem.Raise(new EventSecondsUpdate());
        _world.IsSkipAds.Value = false;
        Assert.Equal(2, _world.Counters.CurrentSecondsToShowAfterRewarded);

        EventSystem.Raise(new EventSecondsUpdate());
        // The second of two ticks brings the counter from 2 to 0, and the next return may show an
        // ad.
        EventSystem.Raise(new EventSecondsUpdate());
        Assert.True(ReturnAfter(AwaySeconds));
    }

    /// <summary>
    /// Closing at the pause place leaves the counter at 7 and counts nothing; closing at a
    /// completed level reloads it to 120 and counts one.
    /// </summary>
    [Theory]
    [InlineData(InterstitialShowPlace.OnApplicationPause, 0, 7)]
    [InlineData(InterstitialShowPlace.LevelCompleted, 1, 120)]
    public void A_closed_interstitial_at_a_level_place_reloads_the_counters_and_counts(InterstitialShowPlace place, int counted, int seconds)
    {
        // Any value other than the configured 120 would do; it makes a reload visible.
        _world.Counters.CurrentSecondsToShowCounter = 7;
        EventSystem.Raise(new EventInterstitialVideoAdClosed(new PlayedAdInfo(AdsType.INTERSTITIAL, AdsPlacement.minimize_app, place)));
        Assert.Equal(counted, _closedAtLevels.Value);
        Assert.Equal(seconds, _world.Counters.CurrentSecondsToShowCounter);
    }

    [Fact]
    public void The_level_gate_holds_while_the_counters_run_once_an_interstitial_was_counted()
    {
        // With no interstitial counted yet the gate is open. Once the count is 1 it holds at a
        // completed level, but not at the pause place, which the level counters do not govern.
        Assert.False(_system.IsBreakInterstitialOnLevels(InterstitialShowPlace.LevelCompleted));
        _closedAtLevels.Value = 1;
        Assert.True(_system.IsBreakInterstitialOnLevels(InterstitialShowPlace.LevelCompleted));
        Assert.False(_system.IsBreakInterstitialOnLevels(InterstitialShowPlace.OnApplicationPause));
    }

    [Fact]
    public void The_level_start_hook_with_false_shows_nothing_and_is_used_up()
    {
        _world.Pacing.Data = Pacing(InterstitialShowPlace.LevelNotCompleted);
        // The call with false uses the hook up, so the later call with true shows nothing either,
        // although its place is listed and an ad is ready.
        _world.Core.Await(_system.OnLevelStarted(false, CancellationToken.None));
        _world.Core.Await(_system.OnLevelStarted(true, CancellationToken.None));
        Assert.Equal(0, _world.Sdk.Shows);
    }
}
