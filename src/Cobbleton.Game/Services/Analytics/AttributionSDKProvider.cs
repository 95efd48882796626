/*
 * Starts the attribution SDK on an object built from a shipped template and passes it a single
 * kind of event. Init has to run first: it loads the settings, creates the service object and
 * starts it with a production configuration. SendEvent compares the event's name with
 * TutorialCompletion and drops everything else without a log entry.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Platform.Analytics;

namespace Cobbleton.Game.Services.Analytics;

/// <summary>The attribution back end; of all events it forwards only the tutorial's completion.</summary>
public sealed class AttributionSDKProvider : IAnalyticProvider
{
    public const string TemplatePath = "ExternalSDK/Analytics/" + AttributionAnalytics.TemplateName;
    public const string TutorialCompletion = "af_tutorial_completion";

    /// <summary>The attribution dashboard's token for the tutorial's completion; none is assigned yet.</summary>
    private const string TutorialCompletionToken = "";

    private AttributionAnalytics? _service;
    private bool _isInited;

    public AttributionAnalytics? Service => _service;

    public void Init(bool isTrackingAllowed)
    {
        var settings = World.Current.Get<AssetRegistry>().LoadResource<AnalyticsSettings>(AnalyticsSettings.ResourcePath)
            ?? throw new InvalidOperationException($"The built-in resource {AnalyticsSettings.ResourcePath} is missing.");
        _service = ServiceObject.Instantiate<AttributionAnalytics>(TemplatePath);
        var config = new AttributionConfig(settings.AttributionAppToken, AttributionConfig.Production)
        {
            ExternalDeviceId = DeviceIdentifier.Get(World.Current.Host.DataFolder),
            IsSendInBackground = true,
        };
        _service.StartService(config);
        // Raised last, so an exception in any step above leaves SendEvent doing nothing. A raised
        // flag also implies that _service is set, which SendEvent relies on.
        _isInited = true;
    }

    public void SendEvent(IAnalyticsEvent analyticsEvent)
    {
        if (_isInited && analyticsEvent.EventName == TutorialCompletion)
            _service!.TrackEvent(new AttributionEvent(TutorialCompletionToken));
    }

    public void OnApplicationPause(bool isPause) { }
}
