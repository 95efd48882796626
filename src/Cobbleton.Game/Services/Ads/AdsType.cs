namespace Cobbleton.Game.Services.Ads;

/// <summary>The two full-screen ad kinds.</summary>
public enum AdsType
{
    INTERSTITIAL = 0,
    REWARDED = 1,
}
