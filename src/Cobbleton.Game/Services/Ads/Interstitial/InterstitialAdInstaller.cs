using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Startup;

namespace Cobbleton.Game.Services.Ads.Interstitial;

/// <summary>The interstitial pacing feature: its system, and the stored count of interstitials closed at level places.</summary>
public sealed class InterstitialAdInstaller : FeatureInstallerBase
{
    public override void InstallBindings()
    {
        Container.Bind<InterstitialSystem>().Single();
        StorageDataInstaller.Bind<InterstitialADSCounter>(Container);
    }

    public override void InstallStorageData() { }
}
