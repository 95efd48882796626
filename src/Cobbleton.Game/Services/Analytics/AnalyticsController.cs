/*
 * Spreads analytics calls over three back ends. Init and pause go to all of them, while SendEvent
 * picks the receivers by the marker interfaces on the event's class. The nested factory builds
 * whichever controller class the container has bound and gives it the states service. The
 * onboarding switch is separate from the routing: it is static and lives in the stored
 * preferences, so it outlasts any one controller.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Game.Core.States;

namespace Cobbleton.Game.Services.Analytics;

/// <summary>
/// Hands each event to the back ends its markers name: cloud, session and attribution, or all three when it carries
/// no marker.
/// </summary>
public sealed class AnalyticsController : IAnalyticsController
{
    /// <summary>
    /// Renaming this key would make every existing store look new, and the switch would read as set
    /// again.
    /// </summary>
    private const string SendOnboardingKey = "SendOnboarding";

    private readonly IStatesService _statesService;
    private readonly IAnalyticProvider _cloud;
    private readonly IAnalyticProvider _session;
    private readonly IAnalyticProvider _attribution;
    private readonly IAnalyticProvider[] _providers;
    private readonly IAnalyticProvider[] _regularProviders;

    public AnalyticsController(IStatesService statesService)
        : this(statesService, new CloudEventsProvider(), new SessionEventsProvider(), new AttributionSDKProvider()) { }

    /// <summary>A controller over given back ends, for tests of the routing.</summary>
    internal AnalyticsController(IStatesService statesService, IAnalyticProvider cloud, IAnalyticProvider session, IAnalyticProvider attribution)
    {
        _statesService = statesService;
        _cloud = cloud;
        _session = session;
        _attribution = attribution;
        // Init and pause walk this array, unmarked events the next one. Both hold the same three,
        // so a back end added to only one would get only that kind of call.
        _providers = new IAnalyticProvider[] { _cloud, _session, _attribution };
        _regularProviders = new IAnalyticProvider[] { _cloud, _session, _attribution };
    }

    /// <summary>Whether onboarding events are still wanted; a store without the key starts with it set.</summary>
    public static bool IsSendOnboarding
    {
        get
        {
            // The first read also writes: a missing key is stored as 1. After that only an exact 1
            // counts as set.
            if (!Core.Storage.Prefs.HasKey(SendOnboardingKey))
            {
                Core.Storage.Prefs.SetInt(SendOnboardingKey, 1);
                return true;
            }
            return Core.Storage.Prefs.GetInt(SendOnboardingKey, 0) == 1;
        }
        set => Core.Storage.Prefs.SetInt(SendOnboardingKey, value ? 1 : 0);
    }

    public IStatesService StatesService => _statesService;

    public void Init(bool isTrackingAllowed)
    {
        foreach (var provider in _providers)
            provider.Init(isTrackingAllowed);
    }

    public void OnApplicationPause(bool isPause)
    {
        foreach (var provider in _providers)
            provider.OnApplicationPause(isPause);
    }

    public void SendEvent(IAnalyticsEvent analyticsEvent)
    {
        // Markers add up: an event marked cloud and attribution goes to those two and not to the
        // session back end.
        if (analyticsEvent is ICloudEvent)
            _cloud.SendEvent(analyticsEvent);
        if (analyticsEvent is ISessionEvent)
        {
            _session.SendEvent(analyticsEvent);
            if (analyticsEvent is IAttributionEvent)
                _attribution.SendEvent(analyticsEvent);
            // Without this return the event would go on to the checks below and reach the
            // attribution back end a second time.
            return;
        }
        if (analyticsEvent is IAttributionEvent)
        {
            _attribution.SendEvent(analyticsEvent);
            return;
        }
        // A cloud-only event was already sent at the top; going on to the loop would send it there
        // twice and to the other two as well.
        if (analyticsEvent is ICloudEvent)
            return;
        foreach (var provider in _regularProviders)
            provider.SendEvent(analyticsEvent);
    }

    /// <summary>Makes a new controller of the class bound to <see cref="IAnalyticsController"/>.</summary>
    public sealed class Factory(DependencyContainer container, IStatesService statesService)
    {
        public IAnalyticsController Create()
        {
            // The class comes from the container, so another binding takes effect here without a
            // change. It must be one the container can build with the states service as a typed
            // argument.
            var type = container.ConcreteTypeOf(typeof(IAnalyticsController));
            return (IAnalyticsController)container.Instantiate(type, new[] { TypedArgument.Of(statesService) });
        }
    }
}
