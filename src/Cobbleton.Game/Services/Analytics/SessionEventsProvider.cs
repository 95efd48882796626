/*
 * Reports events to the session analytics component and pauses or resumes its session along with
 * the application. Init creates the component, gives it the device id as profile id and turns
 * sending on. Events and pause changes that arrive before Init has finished are ignored.
 */
using Cobbleton.Engine.Core;
using Cobbleton.Platform.Analytics;

namespace Cobbleton.Game.Services.Analytics;

/// <summary>The session-based analytics back end, on its persistent object made from the shipped template.</summary>
public sealed class SessionEventsProvider : IAnalyticProvider
{
    public const string TemplatePath = "ExternalSDK/Analytics/" + SessionAnalytics.TemplateName;

    private SessionAnalytics? _service;
    private bool _isInited;

    public SessionAnalytics? Service => _service;

    public void Init(bool isTrackingAllowed)
    {
        _service = ServiceObject.Instantiate<SessionAnalytics>(TemplatePath);
        _service.SetUserProfileId(DeviceIdentifier.Get(World.Current.Host.DataFolder));
        _service.SetStatisticsSending(true);
        // Raised last: the other methods take it as proof that _service is set.
        _isInited = true;
    }

    public void SendEvent(IAnalyticsEvent analyticsEvent)
    {
        if (_isInited)
            _service!.ReportEvent(analyticsEvent.EventName, analyticsEvent.EventParams);
    }

    public void OnApplicationPause(bool isPause)
    {
        if (!_isInited)
            return;
        if (isPause)
            _service!.PauseSession();
        else
            _service!.ResumeSession();
    }
}
