namespace Cobbleton.Game.Services.Ads;

/// <summary>What the providers ask of the ad-mediation SDK, and the SDK's notices as plain events on the main thread.</summary>
public interface IAdMediationSdk
{
    event Action OnBannerAdLoaded;
    event Action OnBannerAdLoadFailed;
    event Action OnAdScreenDismissedEvent;
    event Action OnInterstitialLoadedEvent;
    event Action OnInterstitialLoadFailedEvent;
    event Action OnInterstitialDisplayedEvent;
    event Action OnInterstitialHiddenEvent;
    event Action OnInterstitialAdFailedToDisplayEvent;
    event Action OnRewardedAdLoadedEvent;
    event Action OnRewardedAdLoadFailedEvent;
    event Action OnRewardedAdDisplayedEvent;
    event Action OnRewardedAdHiddenEvent;
    event Action OnRewardedAdFailedToDisplayEvent;
    event Action OnRewardedAdReceivedRewardEvent;

    bool IsRewardedAdReady { get; }

    bool IsInterstitialReady { get; }

    void LoadInterstitial();

    void LoadBanner();

    void ShowBanner();

    void HideBanner();

    void ShowInterstitial(PlayedAdInfo playedAdInfo);

    void ShowRewardedAd(PlayedAdInfo playedAdInfo);

    void LoadRewardedAd();

    /// <summary>Starts the SDK; <paramref name="action"/> runs once it is ready.</summary>
    void InitialiseSdk(bool isAllowed, Action action);
}
