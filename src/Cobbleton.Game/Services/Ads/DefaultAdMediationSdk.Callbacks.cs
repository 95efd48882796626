/*
 * Translates the network's callbacks, which carry an ad format, into notices that name both format
 * and outcome. InitialiseSdk attaches these handlers, and Raise passes each notice on to the
 * providers. Unit ids and ad info are dropped on the way, and error text goes no further than the
 * log.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Platform.Ads;

namespace Cobbleton.Game.Services.Ads;

/// <summary>The network's callbacks mapped onto the adapter's notices, with the lines the failures leave in the log.</summary>
public sealed partial class DefaultAdMediationSdk
{
    /// <summary>
    /// The last arm takes every format other than banner and interstitial as rewarded.
    /// </summary>
    private void OnLoaded(AdFormat format, string unitId, AdInfo info) =>
        Raise(format switch
        {
            AdFormat.Banner => AdNotice.BannerLoaded,
            AdFormat.Interstitial => AdNotice.InterstitialLoaded,
            _ => AdNotice.RewardedLoaded,
        });

    private void OnLoadFailed(AdFormat format, string unitId, AdError error)
    {
        switch (format)
        {
            case AdFormat.Banner:
                Log.Warning("BannerAdLoadFailedEvent. error: " + error.Message);
                Raise(AdNotice.BannerLoadFailed);
                break;
            case AdFormat.Interstitial:
                // Subscribers run inside Raise, so whatever they log comes before the line below.
                Raise(AdNotice.InterstitialLoadFailed);
                Log.Info("InterstitialAdLoadFailedEvent. error: " + error.Message);
                break;
            // Raises the notice without logging the error, unlike the two cases above.
            default:
                Raise(AdNotice.RewardedLoadFailed);
                break;
        }
    }

    /// <summary>
    /// Only Interstitial is tested for; any other format is reported as rewarded.
    /// </summary>
    private void OnDisplayed(AdFormat format, string unitId, AdInfo info) =>
        Raise(format == AdFormat.Interstitial ? AdNotice.InterstitialDisplayed : AdNotice.RewardedDisplayed);

    private void OnHidden(AdFormat format, string unitId, AdInfo info) =>
        Raise(format == AdFormat.Interstitial ? AdNotice.InterstitialHidden : AdNotice.RewardedHidden);

    private void OnDisplayFailed(AdFormat format, string unitId, AdError error)
    {
        if (format == AdFormat.Interstitial)
        {
            Log.Info("InterstitialAdShowFailedEvent" + error.Message);
            Raise(AdNotice.InterstitialFailedToDisplay);
            return;
        }
        Log.Info("RewardedVideoAdShowFailedEvent. Error: " + error.Message);
        Raise(AdNotice.RewardedFailedToDisplay);
    }
}
