/*
 * Stands in for the ad SDK by counting load, show and hide requests and doing nothing else on its
 * own. Tests set readiness by hand and pass notices to the inherited Raise, which is how the
 * providers hear of progress.
 */
using Cobbleton.Game.Services.Ads;

namespace Cobbleton.Game.Tests.Services.Ads;

/// <summary>An adapter the test drives: it counts requests, answers readiness as told and raises the notices on demand.</summary>
public sealed class FakeAdMediationSdk : AdMediationSdkEvents, IAdMediationSdk
{
    public bool IsRewardedAdReady { get; set; }

    public bool IsInterstitialReady { get; set; }

    /// <summary>When set, the show requests throw it.</summary>
    public Exception? ShowThrows { get; set; }

    public int InterstitialLoads { get; private set; }

    public int RewardedLoads { get; private set; }

    public int BannerLoads { get; private set; }

    public int BannerShows { get; private set; }

    public int BannerHides { get; private set; }

    /// <summary>
    /// Interstitial and rewarded shows share this count; banner shows have their own.
    /// </summary>
    public int Shows { get; private set; }

    public void LoadInterstitial() => InterstitialLoads++;

    public void LoadRewardedAd() => RewardedLoads++;

    public void LoadBanner() => BannerLoads++;

    public void ShowBanner() => BannerShows++;

    public void HideBanner() => BannerHides++;

    public void ShowInterstitial(PlayedAdInfo playedAdInfo) => Show();

    public void ShowRewardedAd(PlayedAdInfo playedAdInfo) => Show();

    /// <summary>
    /// Calls back at once, whatever the permission flag says.
    /// </summary>
    public void InitialiseSdk(bool isAllowed, Action action) => action();

    public void Notify(AdNotice notice) => Raise(notice);

    private void Show()
    {
        // Throws before the count goes up, so Shows holds only the requests that went through.
        if (ShowThrows is not null)
            throw ShowThrows;
        Shows++;
    }
}
