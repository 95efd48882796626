using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Services.Ads;

/// <summary>The SDK granted a rewarded ad's reward.</summary>
public sealed record EventRewardedVideoAdRewarded : IEvent;

/// <summary>A rewarded ad is on the screen.</summary>
public sealed record EventRewardedVideoAdOpened(PlayedAdInfo playedAdInfo) : IEvent;

/// <summary>A rewarded ad went, with or without its reward.</summary>
public sealed record EventRewardedVideoAdClosed(bool isWasRewarded, PlayedAdInfo playedAdInfo) : IEvent;

/// <summary>A rewarded ad could not be displayed.</summary>
public sealed record EventRewardedVideoAdShowFailed : IEvent;

/// <summary>Whether a rewarded ad is ready, on every availability notice.</summary>
public sealed record EventRewardedVideoLoaded(bool isAwailable) : IEvent;

/// <summary>An interstitial is on the screen.</summary>
public sealed record EventInterstitialVideoAdOpened(PlayedAdInfo playedAdInfo) : IEvent;

/// <summary>An interstitial went.</summary>
public sealed record EventInterstitialVideoAdClosed(PlayedAdInfo playedAdInfo) : IEvent;
