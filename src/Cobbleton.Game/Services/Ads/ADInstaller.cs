/*
 * Wires advertising into the container, with each binding made as Single so that its users share
 * one instance. The settings come from a factory that loads the asset and fills in the keys before
 * handing it out. The adapter takes those settings through its constructor, and so has the keys by
 * the time it starts the network.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Platform.Ads;
using Cobbleton.Platform.Settings;

namespace Cobbleton.Game.Services.Ads;

/// <summary>Binds advertising: the settings asset with the owner's keys, the service, the providers, the adapter over the local network and the pacing counters.</summary>
public sealed class ADInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ADConfig>()
            .ToMethod(c =>
            {
                var config = World.Current.Get<AssetRegistry>().LoadResource<ADConfig>(ADConfig.PathToConfig)
                    ?? throw new InvalidOperationException($"The built-in resource \"{ADConfig.PathToConfig}\" is missing.");
                // Overwrites both app keys held by the asset and turns a missing SDK key into an
                // empty string; the ad unit ids stay as loaded.
                config.UseKeys(c.Resolve<PlatformSettings>());
                return config;
            })
            .Single();
        Container.Bind<IADService>().To<ADService>().Single();
        Container.Bind<IBannerAdProvider>().To<BannerAdProvider>().Single();
        Container.Bind<IInterstitialAvailableAdProvider>().To<InterstitialAvailableAdProvider>().Single();
        Container.Bind<IRewardedAvailableAdProvider>().To<RewardedAvailableAdProvider>().Single();
        Container.Bind<IAdMediationSdk>().To<DefaultAdMediationSdk>().Single();
        Container.Bind<InterstitialAdCountController>().Single();
        Container.Bind<LocalAdNetwork>().ToMethod(_ => LocalAdNetwork.FromContent()).Single();
    }
}
