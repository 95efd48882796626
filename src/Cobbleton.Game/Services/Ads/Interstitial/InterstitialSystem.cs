/*
 * Checks each request for an interstitial against the gates and the configured list of places,
 * then hands it to the provider. Requests come in through the two show methods, the level-start
 * hook and the focus event. A closed interstitial feeds back into the gates: its place decides
 * whether the pacing counters are reloaded and the stored count goes up, and the level gate reads
 * both on the next request. The counters object is shared with the rewarded provider, which starts
 * the pause that both gates respect.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Services.Connectivity;

namespace Cobbleton.Game.Services.Ads.Interstitial;

/// <summary>
/// Decides whether an interstitial may come now and asks the provider for it. The live trigger is the return to the
/// game after a long enough absence; it listens to the bus from the moment it is made.
/// </summary>
public sealed partial class InterstitialSystem : BaseFeatureSystem,
    IEventListener<EventOnApplicationFocus>, IEventListener<EventInterstitialVideoAdClosed>, IEventListener<EventInterstitialVideoAdOpened>
{
    private readonly IInterstitialAvailableAdProvider _provider;
    private readonly InterstitialAdConfig _config;
    private readonly IsTemporarilySkipAdsStoredDataField _isTemporarilySkipAds;
    private readonly InterstitialAdCountController _counters;
    private readonly NextLevel _nextLevel;
    private readonly IsSkipAds _isSkipAds;
    private readonly InterstitialADSCounter _interstitialADSCounter;
    private readonly ConnectionReachabilitySystem _connection;
    private bool _showedInterstitial;

    public InterstitialSystem(
        IInterstitialAvailableAdProvider provider,
        InterstitialAdConfig config,
        IsTemporarilySkipAdsStoredDataField isTemporarilySkipAds,
        InterstitialAdCountController counters,
        NextLevel nextLevel,
        IsSkipAds isSkipAds,
        InterstitialADSCounter interstitialADSCounter,
        ConnectionReachabilitySystem connection)
    {
        _provider = provider;
        _config = config;
        _isTemporarilySkipAds = isTemporarilySkipAds;
        _counters = counters;
        _nextLevel = nextLevel;
        _isSkipAds = isSkipAds;
        _interstitialADSCounter = interstitialADSCounter;
        _connection = connection;
        EventSystem.Subscribe(this);
    }

    /// <summary>
    /// Until the config has data, an empty record is used; its place list is null, so
    /// HasPlaceToShow is false and nothing is shown.
    /// </summary>
    private InterstitialAdConfigData Data => _config.Data ?? new InterstitialAdConfigData();

    private bool IsTemporarilySkipping => _isTemporarilySkipAds.Value?.IsActive == true;

    public async Task<bool> ShowInterstitial(AdsPlacement placement, InterstitialShowPlace place)
    {
        // Passing the gate is not enough: RewardedStuckHint skips the gate's checks, yet it too
        // must be in the configured list.
        if (IsBreakInterstitialAfterShowRewarded(place) || !Data.HasPlaceToShow(place))
            return false;
        return await _provider.ShowInterstitialAsync(placement, place);
    }

    public async Task<bool> ShowInterstitialOnLevelsAsync(AdsPlacement placement, InterstitialShowPlace place)
    {
        // At level places the counters hold an ad back only once one has been closed there: with
        // 30 seconds left and a stored count of 0 the gate lets it pass, with a count of 1 it
        // blocks.
        if (IsBreakInterstitialOnLevels(place) || !Data.HasPlaceToShow(place))
            return false;
        return await _provider.ShowInterstitialAsync(placement, place);
    }

    /// <summary>The level-start hook: acts once per run, and shows only when the level really started.</summary>
    public async Task OnLevelStarted(bool isLevelStarted, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested || _showedInterstitial)
            return;
        // The provider becomes initialized with its first load answer, loaded or failed, so the
        // hook waits for that when online; offline it goes on without waiting.
        if (_connection.InternetConnectionOn)
            await TaskUtils.WaitUntil(() => _provider.IsInitialized, cancellationToken);
        // The token may be cancelled during the wait; leaving before the flag is set lets a later
        // call still act.
        if (cancellationToken.IsCancellationRequested)
            return;
        // Set before the show is awaited, so a call arriving while the ad plays returns at once; a
        // call for a level that did not start sets it too.
        _showedInterstitial = true;
        if (isLevelStarted)
            await ShowInterstitial(AdsPlacement.restart_level, InterstitialShowPlace.LevelNotCompleted);
    }

    public void OnEvent(EventOnApplicationFocus evnt) => ReturnToGame(evnt.focus).Forget("Interstitial on return");

    public void OnEvent(EventInterstitialVideoAdClosed evnt)
    {
        var place = evnt.playedAdInfo.InterstitialShowPlace;
        Log.Info($"Interstitial closed at {place}");
        _counters.Reset(place);
        if (place is InterstitialShowPlace.ContinueClicked or InterstitialShowPlace.LevelCompleted)
            _interstitialADSCounter.Value += 1;
    }

    public void OnEvent(EventInterstitialVideoAdOpened evnt) { }

    protected override void OnInit() { }

    private async Task ReturnToGame(bool focus)
    {
        // The counters record the time only when focus is lost, so on return this is the whole
        // absence. With a limit of 30, being away 30 seconds asks for an ad and 29 does not.
        var secondsAway = (AppTimeAdapter.Now - _counters.FocusDateTime).TotalSeconds;
        if (focus && secondsAway >= Data.interstitialToShowOnApplicationPauseCount)
            await ShowInterstitial(AdsPlacement.minimize_app, InterstitialShowPlace.OnApplicationPause);
    }
}
