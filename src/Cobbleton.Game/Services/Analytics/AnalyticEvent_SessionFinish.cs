namespace Cobbleton.Game.Services.Analytics;

/// <summary>The end of a play session: the process's session id and the session's length in seconds.</summary>
public sealed class AnalyticEvent_SessionFinish : AnalyticsEvent
{
    /// <summary>One id for every session of this process; a new process makes a new one.</summary>
    private static readonly Lazy<string> SessionGuid = new(() => Guid.NewGuid().ToString("D"));

    private readonly Dictionary<string, object?> _parameters;

    public AnalyticEvent_SessionFinish(double sessionSeconds)
        : base("session_finish") =>
        _parameters = new Dictionary<string, object?>
        {
            ["session_guid"] = SessionGuid.Value,
            ["session_len"] = Math.Round(sessionSeconds, 2, MidpointRounding.ToEven),
        };

    public override IReadOnlyDictionary<string, object?> EventParams => _parameters;
}
