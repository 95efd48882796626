/*
 * Drives the interstitial and rewarded providers through an AdsWorld, whose fake SDK raises
 * notices only when a test tells it to. Asking for a show returns a task that stays open until a
 * hidden or failed notice arrives, so a test starts the show, raises the notices in order and
 * awaits the task last. The results are then read from the recorded events, the sound switches,
 * the reward counters and the SDK's own counts. The watchdog is static state outside the world,
 * which is why its running state is checked after playback and it is stopped on disposal.
 */
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.Services.Watchdog;

namespace Cobbleton.Game.Tests.Services.Ads;

/// <summary>The interstitial and rewarded providers: load, show, close, reward, failures, and the watchdog around playback.</summary>
public sealed class AdProvidersTests : IDisposable
{
    /// <summary>
    /// The 30 comes back as the seconds to wait after a granted reward; the other pacing values
    /// keep their defaults.
    /// </summary>
    private readonly AdsWorld _world = new(new InterstitialAdConfigData { secondsToShowCounterAfterRewarded = 30 });

    public AdProvidersTests()
    {
        // Both providers are initialised before any test body runs, so tests that count loads take
        // a starting value first and compare against it.
        _world.Interstitial.Initialize();
        _world.Rewarded.Initialize();
    }

    public void Dispose() => _world.Dispose();

    private FakeAdMediationSdk Sdk => _world.Sdk;

    [Fact]
    public void An_interstitial_asked_for_while_none_is_loaded_is_refused_and_loaded()
    {
        var loads = Sdk.InterstitialLoads;
        Assert.False(_world.Core.Await(_world.Interstitial.ShowInterstitialAsync(AdsPlacement.minimize_app, InterstitialShowPlace.OnApplicationPause)));
        Assert.Equal(loads + 1, Sdk.InterstitialLoads);
        Assert.Equal(0, Sdk.Shows);
    }

    [Fact]
    public void An_interstitial_plays_until_hidden_with_the_sound_off_and_the_watchdog_on()
    {
        // The fake never changes its readiness by itself, so the flag has to be set before the
        // show is requested.
        Sdk.IsInterstitialReady = true;
        Sdk.Notify(AdNotice.InterstitialLoaded);
        var show = _world.Interstitial.ShowInterstitialAsync(AdsPlacement.minimize_app, InterstitialShowPlace.OnApplicationPause);
        Sdk.Notify(AdNotice.InterstitialDisplayed);
        // Three frames go by without a hidden notice and the show is still open: its end depends
        // on the notice, not on time passing.
        _world.Core.Host.RunFrames(3);
        Assert.False(show.IsCompleted);
        Assert.True(_world.Interstitial.IsPlaying);
        Assert.True(MainThreadWatchdog.IsRunning);

        // Readiness is dropped before the hidden notice, as the ad has been used up by then.
        Sdk.IsInterstitialReady = false;
        Sdk.Notify(AdNotice.InterstitialHidden);
        Assert.True(_world.Core.Await(show));
        Assert.False(MainThreadWatchdog.IsRunning);
        // The closed event is the last one heard and the opened event comes just before it.
        var closed = Assert.IsType<EventInterstitialVideoAdClosed>(_world.Events[^1]);
        Assert.Equal(InterstitialShowPlace.OnApplicationPause, closed.playedAdInfo.InterstitialShowPlace);
        Assert.IsType<EventInterstitialVideoAdOpened>(_world.Events[^2]);
        // The sound goes off with no delay and comes back with a delay of 0.1 seconds, and nothing
        // else touches it.
        Assert.Equal(new[] { (false, 0f), (true, 0.1f) }, _world.Volume.Calls);
    }

    public enum Failure
    {
        ShowThrows,
        FailsToDisplay,
    }

    /// <summary>
    /// The two failures answer differently: a show request that throws gives false, while a
    /// failed-to-display notice still completes the interstitial with true.
    /// </summary>
    [Theory]
    [InlineData(Failure.ShowThrows, false)]
    [InlineData(Failure.FailsToDisplay, true)]
    public void A_failed_interstitial_ends_the_show_and_stops_the_watchdog(Failure failure, bool result)
    {
        Sdk.IsInterstitialReady = true;
        // The fake throws this out of the show request itself, so no notice follows and the
        // provider has to end the show on its own.
        Sdk.ShowThrows = failure == Failure.ShowThrows ? new InvalidOperationException("no window") : null;
        var show = _world.Interstitial.ShowInterstitialAsync(AdsPlacement.restart_level, InterstitialShowPlace.LevelCompleted);
        if (failure == Failure.FailsToDisplay)
            Sdk.Notify(AdNotice.InterstitialFailedToDisplay);
        Assert.Equal(result, _world.Core.Await(show));
        Assert.False(_world.Interstitial.IsPlaying);
        Assert.False(MainThreadWatchdog.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_answers_whether_it_granted_its_reward_and_counts_only_granted_ones(bool granted)
    {
        Sdk.IsRewardedAdReady = true;
        var watched = 0;
        _world.Rewarded.OnRewardedVideoWatched += () => watched++;
        var show = _world.Rewarded.ShowRewardedAsync(AdsPlacement.bonus_popup);
        Sdk.Notify(AdNotice.RewardedDisplayed);
        // The reward notice has to come before the hidden one; without it the same run of notices
        // answers false.
        if (granted)
            Sdk.Notify(AdNotice.RewardReceived);
        Assert.True(MainThreadWatchdog.IsRunning);
        Sdk.Notify(AdNotice.RewardedHidden);

        Assert.Equal(granted, _world.Core.Await(show));
        Assert.Equal(granted ? 1 : 0, _world.RewardedCount.Value);
        // A granted reward starts the 30 second pause from the constructor's pacing; a refused one
        // leaves the counter at 0.
        Assert.Equal(granted ? 30 : 0, _world.Counters.CurrentSecondsToShowAfterRewarded);
        Assert.Equal(granted, Assert.IsType<EventRewardedVideoAdClosed>(_world.Events[^1]).isWasRewarded);
        // The watched callback fires once in both cases, so it reports a finished ad and not a
        // granted reward.
        Assert.Equal(1, watched);
        Assert.False(MainThreadWatchdog.IsRunning);
    }

    [Fact]
    public void A_rewarded_ad_asked_for_while_none_is_loaded_is_refused_without_a_load()
    {
        // Unlike the interstitial, a refused rewarded request leaves the load count where it was.
        var loads = Sdk.RewardedLoads;
        Assert.False(_world.Core.Await(_world.Rewarded.ShowRewardedAsync(AdsPlacement.bonus_popup)));
        Assert.Equal(loads, Sdk.RewardedLoads);
    }

    [Theory]
    [InlineData(Failure.ShowThrows)]
    [InlineData(Failure.FailsToDisplay)]
    public void A_failed_rewarded_show_does_not_stay_playing_and_stops_the_watchdog(Failure failure)
    {
        Sdk.IsRewardedAdReady = true;
        Sdk.ShowThrows = failure == Failure.ShowThrows ? new InvalidOperationException("no window") : null;
        var show = _world.Rewarded.ShowRewardedAsync(AdsPlacement.bonus_popup);
        if (failure == Failure.FailsToDisplay)
            Sdk.Notify(AdNotice.RewardedFailedToDisplay);
        Assert.False(_world.Core.Await(show));
        Assert.False(_world.Rewarded.IsPlaying);
        Assert.False(MainThreadWatchdog.IsRunning);
        // The show-failed event belongs to the failed-to-display notice; an exception from the
        // request ends the show without it.
        Assert.Equal(failure == Failure.FailsToDisplay, _world.Events.OfType<EventRewardedVideoAdShowFailed>().Any());

        // Nothing is stuck: the next ad shows.
        Sdk.ShowThrows = null;
        // The fake is still marked ready from above, so only leftover playing state could refuse
        // this second show.
        var next = _world.Rewarded.ShowRewardedAsync(AdsPlacement.bonus_popup);
        Sdk.Notify(AdNotice.RewardReceived);
        Sdk.Notify(AdNotice.RewardedHidden);
        Assert.True(_world.Core.Await(next));
    }

    [Fact]
    public void A_failed_load_is_retried_at_once_for_both_kinds()
    {
        var (interstitial, rewarded) = (Sdk.InterstitialLoads, Sdk.RewardedLoads);
        var availability = new List<bool>();
        _world.Rewarded.RewardedVideoAvailabilityChanged += availability.Add;
        Sdk.Notify(AdNotice.InterstitialLoadFailed);
        Sdk.Notify(AdNotice.RewardedLoadFailed);
        Assert.Equal(interstitial + 1, Sdk.InterstitialLoads);
        Assert.Equal(rewarded + 1, Sdk.RewardedLoads);
        Assert.True(_world.Interstitial.IsInitialized);
        // Only the rewarded failure reaches this callback, and it reports a single false.
        Assert.Equal(new[] { false }, availability);
    }

    [Fact]
    public void Availability_notices_that_come_while_an_ad_plays_are_dropped()
    {
        Sdk.IsRewardedAdReady = true;
        var availability = new List<bool>();
        _world.Rewarded.RewardedVideoAvailabilityChanged += availability.Add;
        // No displayed notice is raised here: the provider counts as playing from the request on,
        // so both notices below are dropped.
        var show = _world.Rewarded.ShowRewardedAsync(AdsPlacement.bonus_popup);
        Sdk.Notify(AdNotice.RewardedLoaded);
        Sdk.Notify(AdNotice.RewardedLoadFailed);
        Assert.Empty(availability);
        // The hidden notice completes the show so that it can be awaited.
        Sdk.Notify(AdNotice.RewardedHidden);
        _world.Core.Await(show);
    }
}
