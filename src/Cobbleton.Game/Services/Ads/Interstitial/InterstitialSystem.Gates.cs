using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Services.Ads.Interstitial;

/// <summary>The two gates; true blocks the interstitial.</summary>
public sealed partial class InterstitialSystem
{
    /// <summary>Blocks while ads are skipped, before the mechanic opens, and during the pause after a rewarded ad.</summary>
    public bool IsBreakInterstitialAfterShowRewarded(InterstitialShowPlace place)
    {
        if (place == InterstitialShowPlace.RewardedStuckHint)
            return false;
        if (_isSkipAds.Value)
            return true;
        if (_nextLevel.Value <= Data.mechanicOpenedLevel)
            return true;
        Log.Info("CurrentSecondsToShowAfterRewarded = " + _counters.CurrentSecondsToShowAfterRewarded);
        return _counters.CurrentSecondsToShowAfterRewarded > 0 || IsTemporarilySkipping;
    }

    /// <summary>The after-rewarded gate, then at level places the level and seconds counters.</summary>
    public bool IsBreakInterstitialOnLevels(InterstitialShowPlace place)
    {
        if (IsBreakInterstitialAfterShowRewarded(place))
            return true;
        if (place > InterstitialShowPlace.LevelCompleted)
            return false;
        if ((_counters.CurrentLevelsToShowCounter > 0 || _counters.CurrentSecondsToShowCounter >= 1) && _interstitialADSCounter.Value != 0)
        {
            Log.Info("_currentLevelsToShowCounter = " + _counters.CurrentLevelsToShowCounter);
            Log.Info("_currentSecondsToShowCounter = " + _counters.CurrentSecondsToShowCounter);
            return true;
        }
        return IsTemporarilySkipping;
    }
}
