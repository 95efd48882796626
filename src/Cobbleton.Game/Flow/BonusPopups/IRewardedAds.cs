namespace Cobbleton.Game.Flow.BonusPopups;

/// <summary>
/// What a bonus popup needs of the rewarded advertisements: whether one is ready, word when that changes, and
/// playing one for a placement (true when the player earned the reward).
/// </summary>
public interface IRewardedAds
{
    bool IsRewardedAvailable { get; }

    event Action<bool>? RewardedVideoAvailabilityChanged;

    Task<bool> ShowRewardedAsync(string placement);
}
