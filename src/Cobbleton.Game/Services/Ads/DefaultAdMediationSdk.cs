/*
 * Stands between the ad providers and LocalAdNetwork. InitialiseSdk attaches the handlers, sets
 * the key, user and consent, then starts the network, whose ready signal runs the caller's action.
 * In ADService that action initialises the providers, which then load and show through the
 * forwarding members here. Results come back as network callbacks and leave as events of the base
 * class.
 */
using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Platform.Ads;
using Cobbleton.Platform.Analytics;

namespace Cobbleton.Game.Services.Ads;

/// <summary>
/// The adapter over the ad network: starts it with the game's key, user id and consent, turns its callbacks into
/// the adapter's events and forwards loads, shows and readiness with the ad units of <see cref="ADConfig"/>.
/// </summary>
public sealed partial class DefaultAdMediationSdk(ADConfig config, IAnalyticsService analyticsService, LocalAdNetwork network) : AdMediationSdkEvents, IAdMediationSdk
{
    private readonly IAnalyticsService _analyticsService = analyticsService;

    /// <summary>
    /// Readiness, load and show must name the same unit id, or the answer would be about a
    /// different ad than the one shown.
    /// </summary>
    public bool IsInterstitialReady => network.IsInterstitialReady(config.interstitialAdUnitIdAndroid);

    public bool IsRewardedAdReady => network.IsRewardedAdReady(config.rewardedAdUnitIdAndroid);

    public void LoadInterstitial() => network.LoadInterstitial(config.interstitialAdUnitIdAndroid);

    public void ShowInterstitial(PlayedAdInfo playedAdInfo) => network.ShowInterstitial(config.interstitialAdUnitIdAndroid);

    public void LoadRewardedAd() => network.LoadRewardedAd(config.rewardedAdUnitIdAndroid);

    public void ShowRewardedAd(PlayedAdInfo playedAdInfo) => network.ShowRewardedAd(config.rewardedAdUnitIdAndroid);

    public void LoadBanner()
    {
        // The banner is created before its extra parameter is set, both under the same unit id.
        network.CreateBanner(config.bannerAdUnitIdAndroid, BannerPosition.BottomCenter);
        network.SetBannerExtraParameter(config.bannerAdUnitIdAndroid, "adaptive_banner", "true");
    }

    public void ShowBanner()
    {
        // Handed over on each show, so the network gets the camera that is main at that moment.
        network.PagesCamera = UI.Service.UIService.StaticCameraMain;
        network.ShowBanner(config.bannerAdUnitIdAndroid);
    }

    public void HideBanner() => network.HideBanner(config.bannerAdUnitIdAndroid);

    public void InitialiseSdk(bool isAllowed, Action action)
    {
        // Handlers are attached before Initialize so that callbacks raised during it are heard.
        // Call this once: each call adds them again, and a second would raise every notice twice.
        network.Loaded += OnLoaded;
        network.LoadFailed += OnLoadFailed;
        network.Displayed += OnDisplayed;
        network.Hidden += OnHidden;
        network.DisplayFailed += OnDisplayFailed;
        network.BannerCollapsed += (_, _) => Raise(AdNotice.ScreenDismissed);
        network.RewardReceived += (_, _) => Raise(AdNotice.RewardReceived);
        network.RevenuePaid += (_, _, info) => LogRevenue(info);
        network.SdkInitialized += () => action?.Invoke();
        // Key, user id and consent flags are set before Initialize, so they are in place when the
        // network starts. ADService passes true for isAllowed.
        network.SdkKey = config.mediationSdkKey;
        network.UserId = DeviceIdentifier.Get(World.Current.Host.DataFolder);
        network.HasUserConsent = isAllowed;
        network.DoNotSell = false;
        network.IsAgeRestrictedUser = false;
        network.Initialize();
    }

    /// <summary>The revenue line; a house ad earns nothing, but the line shows which creative filled which unit.</summary>
    public static void LogRevenue(AdInfo? info)
    {
        // Without info there is nothing to read below, so a fixed line is logged instead.
        if (info is null)
        {
            Log.Info("impressionData = null");
            return;
        }
        // The invariant culture keeps the decimal point: 0.5 is logged as 0.5 even where the
        // device would write 0,5.
        Log.Info("impressionData: " + info.NetworkName + " impressionData.instanceName: " + info.AdUnitId + " impressionData.revenue :" + info.Revenue.ToString(CultureInfo.InvariantCulture));
    }
}
