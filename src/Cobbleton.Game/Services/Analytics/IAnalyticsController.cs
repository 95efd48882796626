namespace Cobbleton.Game.Services.Analytics;

/// <summary>Fans events out to the analytics back ends.</summary>
public interface IAnalyticsController
{
    void Init(bool isTrackingAllowed);

    void SendEvent(IAnalyticsEvent analyticsEvent);

    void OnApplicationPause(bool isPause);
}
