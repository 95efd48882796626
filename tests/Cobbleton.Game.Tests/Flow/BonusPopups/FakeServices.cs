using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Services.Analytics;

namespace Cobbleton.Game.Tests.Flow.BonusPopups;

/// <summary>Rewarded advertisements whose readiness a test sets and whose playback it finishes by hand.</summary>
public sealed class FakeRewardedAds : IRewardedAds
{
    private bool _available;

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public bool IsRewardedAvailable
    {
        get => _available;
        set
        {
            _available = value;
            RewardedVideoAvailabilityChanged?.Invoke(value);
        }
    }

    public List<string> Placements { get; } = new();

    public TaskCompletionSource<bool>? Playing { get; private set; }

    public Task<bool> ShowRewardedAsync(string placement)
    {
        Placements.Add(placement);
        Playing = new TaskCompletionSource<bool>();
        return Playing.Task;
    }

    public int Listeners => RewardedVideoAvailabilityChanged?.GetInvocationList().Length ?? 0;
}

/// <summary>Keeps every event the popups queue, by name and amount.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Events { get; } = new();

    public IAnalyticsService QueueEvent(IAnalyticsEvent analyticsEvent, bool isSendNow = false)
    {
        Events.Add($"{analyticsEvent.EventName}:{analyticsEvent.EventParams["amount"]}");
        return this;
    }

    public IAnalyticsService QueueOnBoardingEvent(IAnalyticsEvent analyticsEvent, bool isSendNow = false) => QueueEvent(analyticsEvent, isSendNow);
}
