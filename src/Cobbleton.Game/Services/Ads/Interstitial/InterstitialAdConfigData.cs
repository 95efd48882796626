namespace Cobbleton.Game.Services.Ads.Interstitial;

/// <summary>A place at which interstitials may be shown.</summary>
public sealed class InterstitialPlace
{
    public InterstitialShowPlace interstitialShowPlace;
}

/// <summary>The remote record "InterstitialConfig": where and how often interstitials may come.</summary>
public sealed class InterstitialAdConfigData
{
    public List<InterstitialPlace>? interstitialShowPlaces;
    public int mechanicOpenedLevel;
    public int levelToChangeMechanicLogic;
    public int levelsToShowCounter;
    public int levelsToShowCounterAfterChangeLogic;
    public int secondsToShowCounter;
    public int secondsToShowCounterAfterChangeLogic;

    /// <summary>The least time away from the game, in seconds, before coming back shows an interstitial.</summary>
    public int interstitialToShowOnApplicationPauseCount;
    public int secondsToShowCounterAfterRewarded;

    public bool HasPlaceToShow(InterstitialShowPlace place) =>
        interstitialShowPlaces is { Count: > 0 } && interstitialShowPlaces.Exists(p => p.interstitialShowPlace == place);
}
