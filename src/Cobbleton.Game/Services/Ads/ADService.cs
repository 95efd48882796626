using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Flow.Events;
using Cobbleton.Game.Services.Watchdog;

namespace Cobbleton.Game.Services.Ads;

/// <summary>Starts the SDK, then the three providers once it is ready; answers what is available and playing.</summary>
public sealed class ADService(
    IRewardedAvailableAdProvider rewardedProvider,
    IInterstitialAvailableAdProvider interstitialProvider,
    IBannerAdProvider bannerProvider,
    IAdMediationSdk adMediationSdk) : IADService, IEventListener<EventDataTrackingResult>
{
    public bool IsAdPlaying => interstitialProvider.IsPlaying || rewardedProvider.IsPlaying;

    public bool IsAvailable(AdsType adsType) => adsType == AdsType.REWARDED ? rewardedProvider.IsAvailable : interstitialProvider.IsAvailable;

    /// <summary>Consent is given here: the loading sequence asks for it before the game goes on.</summary>
    public void Initialize() => adMediationSdk.InitialiseSdk(true, OnSdkReady);

    public void OnEvent(EventDataTrackingResult evnt) { }

    /// <summary>Starts the playback watchdog just before a full-screen ad is asked for.</summary>
    public static void OnPreShowAd() => ANRSupervisor.Start();

    /// <summary>Stops the playback watchdog once a full-screen ad has gone or could not be shown.</summary>
    public static void OnPostShowAd() => ANRSupervisor.Stop();

    private void OnSdkReady()
    {
        interstitialProvider.Initialize();
        bannerProvider.Initialize();
        rewardedProvider.Initialize();
    }
}
