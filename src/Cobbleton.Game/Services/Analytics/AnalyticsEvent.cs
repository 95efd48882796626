namespace Cobbleton.Game.Services.Analytics;

/// <summary>A parameter's name with the value it has when an event leaves it out.</summary>
public sealed record AnalyticsParameterDescriptor(string Name, object Value);

/// <summary>Base of the game's analytics events: a name and, by default, no parameters.</summary>
public abstract class AnalyticsEvent : IAnalyticsEvent
{
    public static readonly AnalyticsParameterDescriptor LeagueId = new("league_id", "");
    public static readonly AnalyticsParameterDescriptor TournIsActive = new("tourn_is_active", false);

    private static readonly IReadOnlyDictionary<string, object?> NoParameters = new Dictionary<string, object?>();

    protected AnalyticsEvent(string eventName) => EventName = eventName;

    public virtual string EventName { get; private set; }

    public virtual bool IsSkipEvent => false;

    public virtual IReadOnlyDictionary<string, object?> EventParams => NoParameters;

    public void ReplaceInName(string whatReplace, string toWhatReplace) => EventName = EventName.Replace(whatReplace, toWhatReplace, StringComparison.Ordinal);
}
