namespace Cobbleton.Game.Services.Ads;

/// <summary>Shows rewarded ads; the task ends when the ad has ended, true when it granted its reward.</summary>
public interface IRewardedAvailableAdProvider : IAdProvider, IAvailableAd, IPlayingAd
{
    event Action OnRewardedVideoWatched;

    event VideoStatus RewardedVideoAvailabilityChanged;

    Task<bool> ShowRewardedAsync(AdsPlacement placement);
}
