using Cobbleton.Game.Services.Ads.Interstitial;

namespace Cobbleton.Game.Services.Ads;

/// <summary>The ad being shown: its kind, who asked for it, the interstitial place, and whether it granted its reward.</summary>
public struct PlayedAdInfo
{
    public AdsType Type;
    public AdsPlacement Placement;
    public InterstitialShowPlace InterstitialShowPlace;
    public bool IsRewarded;

    public PlayedAdInfo(AdsType type, AdsPlacement placement, InterstitialShowPlace interstitialShowPlace)
    {
        Type = type;
        Placement = placement;
        InterstitialShowPlace = interstitialShowPlace;
        IsRewarded = false;
    }

    public PlayedAdInfo(AdsType type, AdsPlacement placement)
        : this(type, placement, InterstitialShowPlace.LevelCompleted) { }
}
