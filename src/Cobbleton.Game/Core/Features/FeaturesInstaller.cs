/*
 * Runs the feature installers in two passes. InstallBindings creates each one, installs it before
 * creating the next, and records it in instances; InstallStorageData then walks that list in the
 * same order. Called before InstallBindings, the second pass finds an empty list and does nothing.
 */
using Cobbleton.Engine.Container;

namespace Cobbleton.Game.Core.Features;

/// <summary>Creates and runs every feature installer in the fixed feature order, the gameplay last.</summary>
public sealed class FeaturesInstaller : Installer, IFeatureInstaller
{
    /// <summary>
    /// Each type must derive from Installer and implement IFeatureInstaller, as
    /// FeatureInstallerBase does, or a cast in InstallBindings throws.
    /// </summary>
    private static readonly Type[] order =
    {
        typeof(Flow.Background.BackgroundInstaller),
        typeof(Services.Connectivity.ConnectionInstaller),
        typeof(Services.Ads.Interstitial.InterstitialAdInstaller),
        typeof(Flow.Loading.LoadingInstaller),
        typeof(Services.Performance.PerformanceTrackingInstaller),
        typeof(Flow.Privacy.PrivacyPolicyInstaller),
        typeof(Flow.Settings.SettingsInstaller),
        typeof(Flow.Tutorial.TutorialInstaller),
        typeof(Flow.Pages.MainPageInstaller),
        typeof(Flow.PendingRewards.PendingRewardsInstaller),
        typeof(Flow.FlyingObjects.FlyingObjectsInstaller),
        typeof(Flow.Pages.ControllersInstaller),
        typeof(Gameplay.CoreInstaller),
    };

    public readonly List<IFeatureInstaller> instances = new();

    public override void InstallBindings()
    {
        Container.Bind<FeaturesSystemContainer>().Single();
        foreach (var type in order)
        {
            var installer = (Installer)Container.Instantiate(type, Array.Empty<TypedArgument>());
            Container.Install(installer);
            // Kept for InstallStorageData, which must reach the same objects that made the
            // bindings.
            instances.Add((IFeatureInstaller)installer);
        }
    }

    public void InstallStorageData()
    {
        foreach (var installer in instances)
            installer.InstallStorageData();
    }
}
