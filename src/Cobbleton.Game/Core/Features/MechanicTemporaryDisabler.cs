namespace Cobbleton.Game.Core.Features;

/// <summary>The fixed list of feature systems that start switched off.</summary>
public sealed class MechanicTemporaryDisabler
{
    private static readonly Type[] disabledMechanics =
    {
        typeof(Services.Connectivity.ConnectionReachabilitySystem),
        typeof(Services.Performance.PerformanceTrackingSystem),
        typeof(Flow.Tutorial.TutorialsSystem),
    };

    /// <summary>True when the runtime class itself is listed; a subclass of a listed class is not switched off.</summary>
    public bool IsMechanicDisabled<TFeatureSystem>(TFeatureSystem featureSystem) where TFeatureSystem : notnull =>
        Array.IndexOf(disabledMechanics, featureSystem.GetType()) >= 0;
}
