using Cobbleton.Engine.Core;

namespace Cobbleton.Platform.Analytics;

/// <summary>How the attribution service is started.</summary>
public sealed record AttributionConfig(string AppToken, string Environment)
{
    public const string Production = "production";

    public string ExternalDeviceId { get; init; } = "";

    public bool IsSendInBackground { get; init; }
}

/// <summary>An attribution event, named by the token the attribution dashboard gives it.</summary>
public sealed record AttributionEvent(string EventToken);

/// <summary>
/// The attribution service on a desktop, living on its own persistent object: the install and tracked events are
/// kept as JSON lines in the data folder once it has been started.
/// </summary>
public sealed class AttributionAnalytics : Component
{
    public const string TemplateName = "AttributionAnalytics";

    private readonly AnalyticsLog _log = new("attribution");

    public AttributionConfig? Config { get; private set; }

    public void StartService(AttributionConfig config)
    {
        if (Config is not null)
            return;
        Config = config;
        _log.Append("start", new { appToken = config.AppToken, environment = config.Environment, device = config.ExternalDeviceId });
    }

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        if (Config is null)
        {
            Log.Warning("[Attribution] an event was tracked before the service started; it is dropped.");
            return;
        }
        _log.Append("event", new { token = attributionEvent.EventToken });
    }

    protected override void OnDestroy() => _log.Close();
}
