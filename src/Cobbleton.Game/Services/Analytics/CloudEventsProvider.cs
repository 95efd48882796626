/*
 * Sends events to the cloud analytics service, each parameter converted to a typed value. Init
 * either uses the answer of a dependency check that has already run, or subscribes to the check
 * and starts it. Both routes end in OnDependenciesChecked, which opens the gate for SendEvent only
 * on status 0. Events that come before that are dropped, not queued.
 */
using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.RemoteConfig;
using Cobbleton.Platform.Analytics;

namespace Cobbleton.Game.Services.Analytics;

/// <summary>The cloud analytics back end; ready once the shared dependency check reports the cloud services available.</summary>
public sealed class CloudEventsProvider : IAnalyticProvider
{
    private const int Available = 0;

    private bool _isInited;
    private string _deviceId = "";

    public bool IsInited => _isInited;

    public void Init(bool isTrackingAllowed)
    {
        // Must be read before the check, since OnDependenciesChecked passes the id on and can run
        // within this same call.
        _deviceId = DeviceIdentifier.Get(World.Current.Host.DataFolder);
        // The remote configuration usually ran the check first; its answer then counts for us too.
        if (CloudDependenciesChecker.IsDependenciesStatusChecked)
        {
            OnDependenciesChecked(CloudDependenciesChecker.DependencyStatus);
            return;
        }
        // Subscribing comes before the start, so an answer raised during Init is not missed.
        CloudDependenciesChecker.DependenciesChecked += OnDependenciesChecked;
        CloudDependenciesChecker.Init();
    }

    public void SendEvent(IAnalyticsEvent analyticsEvent)
    {
        if (!_isInited)
            return;
        var parameters = new List<AnalyticsParameter>(analyticsEvent.EventParams.Count);
        // An int 5 goes out as the long 5 and a float as a double, while true becomes the text
        // "True" and null an empty text.
        foreach (var (name, value) in analyticsEvent.EventParams)
            parameters.Add(ToParameter(name, value));
        CloudAnalytics.LogEvent(analyticsEvent.EventName, parameters);
    }

    public void OnApplicationPause(bool isPause) { }

    /// <summary>Whole numbers and floating numbers keep their kind; anything else goes as its text.</summary>
    public static AnalyticsParameter ToParameter(string name, object? value) => value switch
    {
        int i => AnalyticsParameter.Of(name, (long)i),
        byte b => AnalyticsParameter.Of(name, (long)b),
        long l => AnalyticsParameter.Of(name, l),
        float f => AnalyticsParameter.Of(name, (double)f),
        double d => AnalyticsParameter.Of(name, d),
        _ => AnalyticsParameter.Of(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };

    private void OnDependenciesChecked(int status)
    {
        // One answer is enough. On the already-checked route nothing was subscribed, and removing
        // an absent handler does nothing.
        CloudDependenciesChecker.DependenciesChecked -= OnDependenciesChecked;
        CloudAnalytics.SetUserId(_deviceId);
        CloudAnalytics.SetAnalyticsCollectionEnabled(true);
        if (status == Available)
            _isInited = true;
        else
            Log.Error($"[Analytics] Could not resolve all cloud analytics dependencies: {status}");
    }
}
