namespace Cobbleton.Game.Services.Ads.Interstitial;

/// <summary>Where an interstitial is asked for; the first two are the level places that the counters follow.</summary>
public enum InterstitialShowPlace : byte
{
    ContinueClicked = 0,
    LevelCompleted = 1,
    LevelNotCompleted = 2,
    OnApplicationPause = 3,
    RewardedStuckHint = 4,
}
