using Cobbleton.Game.Services.Ads.Interstitial;

namespace Cobbleton.Game.Services.Ads;

/// <summary>Shows interstitials; the task ends when a started show has ended.</summary>
public interface IInterstitialAvailableAdProvider : IAdProvider, IAvailableAd, IPlayingAd
{
    Task<bool> ShowInterstitialAsync(AdsPlacement placement, InterstitialShowPlace interstitialShowPlace);
}
