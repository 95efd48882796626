/*
 * Stands in for the advertisement and analytics services in the bonus popup tests. FakeRewardedAds
 * hands out a task that stays open until the test completes it through Playing, and
 * RecordingAnalytics turns queued events into short strings to compare.
 */
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Analytics;

namespace Cobbleton.Game.Tests.Flow.BonusPopups;

/// <summary>Rewarded advertisements whose readiness a test sets and whose playback it finishes by hand.</summary>
public sealed class FakeRewardedAds : IRewardedAvailableAdProvider
{
    private bool _available;

    public event VideoStatus? RewardedVideoAvailabilityChanged;

    /// <summary>
    /// Subscribing is accepted but the handler is dropped, so this event never fires.
    /// </summary>
    public event Action? OnRewardedVideoWatched { add { } remove { } }

    public bool IsInitialized => true;

    /// <summary>
    /// False before the first show, when Playing is null, and again once the test has set a result.
    /// </summary>
    public bool IsPlaying => Playing is { Task.IsCompleted: false };

    public bool IsAvailable
    {
        get => _available;
        set
        {
            _available = value;
            // Raised on each assignment, even when the value stays the same.
            RewardedVideoAvailabilityChanged?.Invoke(value);
        }
    }

    public List<AdsPlacement> Placements { get; } = new();

    public TaskCompletionSource<bool>? Playing { get; private set; }

    public void Initialize() { }

    public Task<bool> ShowRewardedAsync(AdsPlacement placement)
    {
        Placements.Add(placement);
        // Each show gets a new source, so a test must read Playing after the tap that starts the
        // advertisement.
        Playing = new TaskCompletionSource<bool>();
        return Playing.Task;
    }

    /// <summary>
    /// An event without handlers is null and counts as 0, which lets tests check that a popup has
    /// unsubscribed.
    /// </summary>
    public int Listeners => RewardedVideoAvailabilityChanged?.GetInvocationList().Length ?? 0;
}

/// <summary>Keeps every event the popups queue, by name and amount.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<string> Events { get; } = new();

    public IAnalyticsService QueueEvent(IAnalyticsEvent analyticsEvent, bool isSendNow = false)
    {
        // Gives text such as "claim_coins:40"; the send-now flag is not recorded.
        Events.Add($"{analyticsEvent.EventName}:{analyticsEvent.EventParams["amount"]}");
        return this;
    }

    public IAnalyticsService QueueOnBoardingEvent(IAnalyticsEvent analyticsEvent, bool isSendNow = false) => QueueEvent(analyticsEvent, isSendNow);
}
