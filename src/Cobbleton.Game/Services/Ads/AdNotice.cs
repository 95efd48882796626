namespace Cobbleton.Game.Services.Ads;

/// <summary>The SDK's notices, one per event of <see cref="IAdMediationSdk"/>.</summary>
public enum AdNotice
{
    BannerLoaded,
    BannerLoadFailed,
    ScreenDismissed,
    InterstitialLoaded,
    InterstitialLoadFailed,
    InterstitialDisplayed,
    InterstitialHidden,
    InterstitialFailedToDisplay,
    RewardedLoaded,
    RewardedLoadFailed,
    RewardedDisplayed,
    RewardedHidden,
    RewardedFailedToDisplay,
    RewardReceived,
}
