/*
 * Holds the events through which an ad adapter reports to the providers, and the one method that
 * fires them. C# lets only the declaring class invoke an event, so a derived adapter passes an
 * AdNotice to Raise instead. A new notice needs an enum value, an event here and in
 * IAdMediationSdk, and a switch arm.
 */
namespace Cobbleton.Game.Services.Ads;

/// <summary>The adapter's events, shared by every adapter; <see cref="Raise"/> calls the subscribers of one, when there are any.</summary>
public abstract class AdMediationSdkEvents
{
    public event Action? OnBannerAdLoaded;
    public event Action? OnBannerAdLoadFailed;
    public event Action? OnAdScreenDismissedEvent;
    public event Action? OnInterstitialLoadedEvent;
    public event Action? OnInterstitialLoadFailedEvent;
    public event Action? OnInterstitialDisplayedEvent;
    public event Action? OnInterstitialHiddenEvent;
    public event Action? OnInterstitialAdFailedToDisplayEvent;
    public event Action? OnRewardedAdLoadedEvent;
    public event Action? OnRewardedAdLoadFailedEvent;
    public event Action? OnRewardedAdDisplayedEvent;
    public event Action? OnRewardedAdHiddenEvent;
    public event Action? OnRewardedAdFailedToDisplayEvent;
    public event Action? OnRewardedAdReceivedRewardEvent;

    /// <summary>
    /// The switch picks the event's delegate, which is null without subscribers, so the call is
    /// then skipped. With BannerAdProvider subscribed, BannerLoaded runs its OnLoaded before Raise
    /// returns. A value without an arm throws whether or not anyone listens. Subscribers run in
    /// turn, and an exception from one keeps the later ones from running.
    /// </summary>
    protected void Raise(AdNotice notice) =>
        (notice switch
        {
            AdNotice.BannerLoaded => OnBannerAdLoaded,
            AdNotice.BannerLoadFailed => OnBannerAdLoadFailed,
            AdNotice.ScreenDismissed => OnAdScreenDismissedEvent,
            AdNotice.InterstitialLoaded => OnInterstitialLoadedEvent,
            AdNotice.InterstitialLoadFailed => OnInterstitialLoadFailedEvent,
            AdNotice.InterstitialDisplayed => OnInterstitialDisplayedEvent,
            AdNotice.InterstitialHidden => OnInterstitialHiddenEvent,
            AdNotice.InterstitialFailedToDisplay => OnInterstitialAdFailedToDisplayEvent,
            AdNotice.RewardedLoaded => OnRewardedAdLoadedEvent,
            AdNotice.RewardedLoadFailed => OnRewardedAdLoadFailedEvent,
            AdNotice.RewardedDisplayed => OnRewardedAdDisplayedEvent,
            AdNotice.RewardedHidden => OnRewardedAdHiddenEvent,
            AdNotice.RewardedFailedToDisplay => OnRewardedAdFailedToDisplayEvent,
            AdNotice.RewardReceived => OnRewardedAdReceivedRewardEvent,
            _ => throw new ArgumentOutOfRangeException(nameof(notice), notice, null),
        })?.Invoke();
}
