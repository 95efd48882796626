namespace Cobbleton.Platform.Analytics;

/// <summary>
/// The cloud event-analytics service on a desktop: user id, user properties and events are kept as JSON lines in
/// the data folder while collection is enabled; nothing leaves the machine.
/// </summary>
public static class CloudAnalytics
{
    private static readonly AnalyticsLog _log = new("cloud");
    private static readonly Dictionary<string, string> _userProperties = new();

    public static string? UserId { get; private set; }

    public static bool IsCollectionEnabled { get; private set; } = true;

    /// <summary>The user properties set in this process, for the debug console and tests.</summary>
    public static IReadOnlyDictionary<string, string> UserProperties => _userProperties;

    public static void SetUserId(string userId)
    {
        UserId = userId;
        Record("user_id", new { userId });
    }

    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        IsCollectionEnabled = enabled;
        _log.Append("collection", new { enabled });
    }

    public static void SetUserProperty(string name, string value)
    {
        _userProperties[name] = value;
        Record("user_property", new { name, value });
    }

    public static void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new Dictionary<string, object>(parameters.Count);
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value;
        Record("event", new { name, parameters = values });
    }

    private static void Record(string kind, object data)
    {
        if (IsCollectionEnabled)
            _log.Append(kind, data);
    }
}
