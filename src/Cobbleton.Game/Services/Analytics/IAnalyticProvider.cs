namespace Cobbleton.Game.Services.Analytics;

/// <summary>One analytics back end; it drops events until its initialisation has succeeded.</summary>
public interface IAnalyticProvider
{
    void Init(bool isTrackingAllowed);

    void SendEvent(IAnalyticsEvent analyticsEvent);

    void OnApplicationPause(bool isPause);
}
