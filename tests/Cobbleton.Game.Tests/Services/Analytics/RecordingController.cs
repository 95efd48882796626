using Cobbleton.Game.Core.States;
using Cobbleton.Game.Services.Analytics;

namespace Cobbleton.Game.Tests.Services.Analytics;

/// <summary>A controller that keeps what it is handed; an event named "boom" makes it throw.</summary>
public sealed class RecordingController : IAnalyticsController
{
    public RecordingController(IStatesService statesService) => StatesService = statesService;

    public IStatesService StatesService { get; }

    public List<IAnalyticsEvent> Sent { get; } = new();

    public List<bool> Inits { get; } = new();

    public List<bool> Pauses { get; } = new();

    public void Init(bool isTrackingAllowed) => Inits.Add(isTrackingAllowed);

    public void SendEvent(IAnalyticsEvent analyticsEvent)
    {
        // The throw comes before the add, so a failed event never shows up in Sent.
        if (analyticsEvent.EventName == "boom")
            throw new InvalidOperationException("the back end failed");
        Sent.Add(analyticsEvent);
    }

    public void OnApplicationPause(bool isPause) => Pauses.Add(isPause);
}

/// <summary>A back end that keeps the names of the events it gets.</summary>
public sealed class RecordingProvider(string name, List<string> journal) : IAnalyticProvider
{
    /// <summary>
    /// Logs that the call happened, but not the value it was given.
    /// </summary>
    public void Init(bool isTrackingAllowed) => journal.Add($"{name} init");

    public void SendEvent(IAnalyticsEvent analyticsEvent) => journal.Add($"{name} {analyticsEvent.EventName}");

    /// <summary>
    /// The flag is written as .NET prints a bool, for example "a pause True" for a provider named
    /// "a".
    /// </summary>
    public void OnApplicationPause(bool isPause) => journal.Add($"{name} pause {isPause}");
}

/// <summary>A test event with a name, optional parameters and a skip flag.</summary>
public class TestEvent(string name, bool skip = false, Dictionary<string, object?>? parameters = null) : AnalyticsEvent(name)
{
    public override bool IsSkipEvent => skip;

    /// <summary>
    /// Without parameters each read returns a new empty dictionary, so callers never get null.
    /// </summary>
    public override IReadOnlyDictionary<string, object?> EventParams => parameters ?? new Dictionary<string, object?>();
}

public sealed class CloudEvent() : TestEvent("cloud"), ICloudEvent;

public sealed class SessionEvent() : TestEvent("session"), ISessionEvent;

public sealed class AttributionEvent() : TestEvent("attribution"), IAttributionEvent;

/// <summary>
/// Events with two markers can show how routing by interface treats an event that fits two routes.
/// </summary>
public sealed class CloudAttributionEvent() : TestEvent("cloud+attribution"), ICloudEvent, IAttributionEvent;

public sealed class SessionAttributionEvent() : TestEvent("session+attribution"), ISessionEvent, IAttributionEvent;

public sealed class CloudSessionEvent() : TestEvent("cloud+session"), ICloudEvent, ISessionEvent;
