using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Services.Ads;

/// <summary>An adapter that does nothing and never reports ready: a build without advertising binds it.</summary>
public sealed class NullAdMediationSdk : AdMediationSdkEvents, IAdMediationSdk, IEventListener<EventOnApplicationPause>
{
    public bool IsRewardedAdReady => false;

    public bool IsInterstitialReady => false;

    public void LoadInterstitial() { }

    public void LoadBanner() { }

    public void ShowBanner() { }

    public void HideBanner() { }

    public void ShowInterstitial(PlayedAdInfo playedAdInfo) { }

    public void ShowRewardedAd(PlayedAdInfo playedAdInfo) { }

    public void LoadRewardedAd() { }

    /// <summary>Only listens to the bus; <paramref name="action"/> never runs, so no provider behind it starts.</summary>
    public void InitialiseSdk(bool isAllowed, Action action) => EventSystem.Subscribe(this);

    public void OnEvent(EventOnApplicationPause evnt) { }
}
