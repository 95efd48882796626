/*
 * Binds the config containers and configs as single instances. The GameConfig factory captures the
 * container resolved here and finishes the asset with Init and the platform addresses before
 * handing it out. GameClient.Init awaits LoadConfigs on that container before it resolves
 * GameConfig.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Platform.Settings;

namespace Cobbleton.Game.Core.Startup;

/// <summary>The settings assets and the remote-configured configs.</summary>
public sealed class ConfigsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<GameConfigContainer>().Single();
        var configs = Container.Resolve<GameConfigContainer>();
        Container.Bind<TutorialsConfigContainer>().Single();
        Container.Bind<GameConfig>()
            .ToMethod(c =>
            {
                // A null result becomes an exception naming the path, so the failure surfaces here
                // rather than at a later use of the config.
                var config = configs.GetConfig<GameConfig>(GameConfig.PathToConfig)
                    ?? throw new InvalidOperationException($"The settings asset \"{GameConfig.PathToConfig}\" is missing.");
                config.Init();
                config.UseAddresses(c.Resolve<PlatformSettings>());
                return config;
            })
            .Single();
        Container.Bind<ClientsDataConfig>().Single();
        Container.Bind<LocationsConfig>().Single();
        Container.Bind<ProductsConfig>().Single();
        Container.Bind<Services.Ads.Interstitial.InterstitialAdConfig>().Single();
        Container.Bind<Flow.BonusPopups.BonusPopupsClaimDelayConfig>().Single();
    }
}
