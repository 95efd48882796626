namespace Cobbleton.Game.Services.Analytics;

/// <summary>A named analytics event with its parameters.</summary>
public interface IAnalyticsEvent
{
    bool IsSkipEvent { get; }

    string EventName { get; }

    IReadOnlyDictionary<string, object?> EventParams { get; }
}

/// <summary>An event for the cloud analytics service only (with <see cref="IAttributionEvent"/>: and attribution).</summary>
public interface ICloudEvent : IAnalyticsEvent;

/// <summary>An event for the session-based analytics service.</summary>
public interface ISessionEvent : IAnalyticsEvent;

/// <summary>An event for the attribution service.</summary>
public interface IAttributionEvent : IAnalyticsEvent;
