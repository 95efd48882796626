namespace Cobbleton.Game.Services.Analytics;

/// <summary>The game's way to report analytics events.</summary>
public interface IAnalyticsService
{
    /// <summary>Drops the event before initialisation or when it is to be skipped; otherwise sends it now or queues it.</summary>
    IAnalyticsService QueueEvent(IAnalyticsEvent analyticsEvent, bool isSendNow = false);

    IAnalyticsService QueueOnBoardingEvent(IAnalyticsEvent analyticsEvent, bool isSendNow = false);
}
