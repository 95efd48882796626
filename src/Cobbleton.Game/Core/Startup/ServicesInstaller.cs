/*
 * Binds the core services, mostly interfaces to single implementations, and then runs the
 * advertising and link installers. GameClient runs this installer before the others. Bindings
 * marked eager are created when Init calls ResolveEager, while the factories here describe how an
 * instance is built when it is requested. PlatformSettings feeds both the remote configuration
 * backend and the GameConfig factory in ConfigsInstaller.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Logging;
using Cobbleton.Game.Flow.Links;
using Cobbleton.Game.Core.RemoteConfig;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Flow.Background;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Flow.Settings;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.Services.Localization;
using Cobbleton.Game.UI.Service;
using Cobbleton.Platform.RemoteConfig;
using Cobbleton.Platform.Settings;

namespace Cobbleton.Game.Core.Startup;

/// <summary>The core services, bound first.</summary>
public sealed class ServicesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ITimersService>().To<TimersService>().Single();
        // Eager, so it is created during boot even if nothing has asked for it by then.
        Container.Bind<ServerTimeSaver>().Single().Eager();
        Container.Bind<IStorageDataService>().To<StorageDataService>().Single().Eager();
        Container.Bind<IAudioService>().To<AudioService>().Single();
        Container.Bind<IUIService>().To<UIService>().Single();
        Container.Bind<IStatesService>().To<StatesService>().Single();
        Container.Bind<IAnalyticsService>().To<AnalyticsService>().Single();
        Container.Bind<IAudioSwitches>().To<StoredAudioSwitches>().Single();
        Container.Bind<IVolumeService>().To<VolumeService>().Single();
        Container.Bind<ILocalizationService>().To<LocalizationService>().Single();
        Container.Bind<IAnalyticsController>().To<AnalyticsController>().Cached();
        Container.Bind<AnalyticsController.Factory>().Single();
        // Built from a template resource, so that resource must exist under this path.
        // MainApp.AfterSceneLoad resolves the logger to force its creation, and the creation hook
        // keeps its object alive across scene changes.
        Container.Bind<Logger>()
            .ToTemplate(() => World.Current.Get<AssetRegistry>().LoadResource<Template>("GameDebug/Logger")!.Instantiate())
            .Single()
            .WhenCreated(logger => GameObject.DontDestroyOnLoad(logger.GameObject));
        // This component is the frame pump that MainApp and TasksController run routines on. It
        // must outlive scene changes, or routines would lose their host.
        Container.Bind<BehavioursHandler>().ToNewComponent().Single().WhenCreated(handler => GameObject.DontDestroyOnLoad(handler.GameObject));
        // World.Current is read when the factory runs, not while binding; being single, the
        // settings are shared by their users.
        Container.Bind<PlatformSettings>().ToMethod(_ => PlatformSettings.Load(World.Current.Host.DataFolder, World.Current.Log)).Single();
        Container.Bind<RemoteConfigBackend>()
            .ToMethod(c =>
            {
                var settings = c.Resolve<PlatformSettings>();
                // The setting is a number of seconds, so 10 becomes a TimeSpan of 00:00:10.
                return new RemoteConfigBackend(settings.RemoteConfigAddress, TimeSpan.FromSeconds(settings.RemoteConfigTimeoutSeconds));
            })
            .Single();
        Container.Bind<IRemoteConfigService>().To<RemoteConfigService>().Single();
        Container.Bind<IRemoteConfigsController>().To<CloudRemoteConfigsController>().Cached();
        Container.Bind<CloudRemoteConfigsController.Factory>().Single();
        Container.Bind<BackgroundMusicController>().Single();
        Container.Install<ADInstaller>();
        Container.Install<LinksInstaller>();
    }
}
