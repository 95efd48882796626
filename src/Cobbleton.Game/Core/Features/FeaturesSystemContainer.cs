namespace Cobbleton.Game.Core.Features;

/// <summary>Initialises the feature systems once, in a fixed order, when the game state is first entered.</summary>
public sealed class FeaturesSystemContainer
{
    private static readonly Type[] featuresSystems =
    {
        typeof(Gameplay.Energy.EnergySystem),
        typeof(Services.Connectivity.ConnectionReachabilitySystem),
        typeof(Services.Ads.Interstitial.InterstitialSystem),
        typeof(Services.Performance.PerformanceTrackingSystem),
        typeof(Flow.Settings.SettingsSystem),
        typeof(Flow.Tutorial.TutorialsSystem),
    };

    private bool isInited;

    public void Init()
    {
        if (isInited)
            return;
        isInited = true;
        foreach (var type in featuresSystems)
            ((IFeatureSystem)Startup.MainApp.Resolve(type)).Init();
    }
}
