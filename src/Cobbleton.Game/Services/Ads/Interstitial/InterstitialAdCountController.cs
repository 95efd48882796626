using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Core.Time;

namespace Cobbleton.Game.Services.Ads.Interstitial;

/// <summary>
/// The pacing counters: seconds and levels left before the next level interstitial, seconds left of the pause
/// after a rewarded ad, and when the game last lost focus. Only the closed-interstitial count is stored.
/// </summary>
public sealed class InterstitialAdCountController : IEventListener<EventSecondsUpdate>, IEventListener<EventOnApplicationFocus>
{
    private readonly InterstitialAdConfig _config;
    private readonly NextLevel _nextLevel;
    private readonly IsSkipAds _isSkipAds;
    private bool _onApplicationOnFocus = true;

    public InterstitialAdCountController(InterstitialAdConfig config, NextLevel nextLevel, IsSkipAds isSkipAds)
    {
        _config = config;
        _nextLevel = nextLevel;
        _isSkipAds = isSkipAds;
        ReloadCounters();
        EventSystem.Subscribe(this);
    }

    public int CurrentLevelsToShowCounter { get; set; }

    public int CurrentSecondsToShowCounter { get; set; }

    public int CurrentSecondsToShowAfterRewarded { get; set; }

    /// <summary>When focus was last lost; the earliest date until then, so a first return counts as a long absence.</summary>
    public DateTime FocusDateTime { get; private set; } = DateTime.MinValue;

    /// <summary>The focus state of the last focus event.</summary>
    public bool HasFocus => _onApplicationOnFocus;

    private InterstitialAdConfigData Data => _config.Data ?? new InterstitialAdConfigData();

    /// <summary>At a level place, reloads the seconds and levels counters; other places leave them.</summary>
    public void Reset(InterstitialShowPlace place)
    {
        if (place is InterstitialShowPlace.ContinueClicked or InterstitialShowPlace.LevelCompleted)
            ReloadCounters();
    }

    public void ResetRewardedTimeCounter() => CurrentSecondsToShowAfterRewarded = Data.secondsToShowCounterAfterRewarded;

    public void OnEvent(EventSecondsUpdate evnt)
    {
        if (!StorageData.IsInitialized || _isSkipAds.Value)
            return;
        if (CurrentSecondsToShowCounter > 0)
            CurrentSecondsToShowCounter--;
        if (CurrentSecondsToShowAfterRewarded > 0)
            CurrentSecondsToShowAfterRewarded--;
    }

    public void OnEvent(EventOnApplicationFocus evnt)
    {
        _onApplicationOnFocus = evnt.focus;
        if (!evnt.focus)
            FocusDateTime = AppTimeAdapter.Now;
    }

    private void ReloadCounters()
    {
        var data = Data;
        var beforeChange = _nextLevel.Value < data.levelToChangeMechanicLogic;
        CurrentSecondsToShowCounter = beforeChange ? data.secondsToShowCounter : data.secondsToShowCounterAfterChangeLogic;
        CurrentLevelsToShowCounter = beforeChange ? data.levelsToShowCounter : data.levelsToShowCounterAfterChangeLogic;
    }
}
