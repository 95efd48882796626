using Cobbleton.Game.Services.Analytics;

namespace Cobbleton.Samples.BonusPopups;

/// <summary>An analytics event of the samples: a name and an amount.</summary>
public sealed record SampleEvent(string EventName, int Amount) : IAnalyticsEvent
{
    public bool IsSkipEvent => false;

    public IReadOnlyDictionary<string, object?> EventParams => new Dictionary<string, object?> { ["amount"] = Amount };
}
