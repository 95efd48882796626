using Cobbleton.Engine.Container;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Gameplay;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.State;
using Cobbleton.Testing;
using EnergyField = Cobbleton.Game.Core.Storage.Fields.Energy;

namespace Cobbleton.Game.Tests.Gameplay.Energy;

/// <summary>
/// A headless world with the application container holding what the resource systems read: the storage service,
/// the money, energy and player fields, the clients and locations configs, a settable application clock, and the gameplay's own bindings.
/// </summary>
public sealed class ResourceWorld : IDisposable
{
    private static bool _eventKindsRegistered;

    public ResourceWorld(int restoreSeconds = 60, int startDollars = 0, string? contentFolder = null)
    {
        Host = new HeadlessHost(contentFolder: contentFolder);
        Host.World.MakeCurrent();
        if (!_eventKindsRegistered)
        {
            SysEventsReg.Register();
            _eventKindsRegistered = true;
        }
        // A fresh bus, so that the systems of earlier worlds hear nothing of this one.
        EventSystem.Erase();
        EventSystem.Create();
        Clock = AppTimeAdapter.SetTimeAppForTest();
        MainApp.UseContainer(Host.World.Get<DependencyContainer>());
        Container = MainApp.Container;
        Container.Bind<IStorageDataService>().To<StorageDataService>().Single();
        Container.Bind<GameConfig>().ToInstance(new GameConfig { startDollars = startDollars }).Single();
        Container.Bind<ClientsDataConfig>().ToInstance(new ClientsDataConfig { Data = new ClientsData { energyRestoreSeconds = restoreSeconds } }).Single();
        Container.Bind<LocationsConfig>().ToInstance(new LocationsConfig { Data = new LocationsConfigData() }).Single();
        Container.Bind<Dollars>().Single().WhenCreated(field => field.Load());
        Container.Bind<EnergyField>().Single().WhenCreated(field => field.Load());
        Container.Bind<PlayerDataStorageDataField>().Single();
        Container.Install<Cobbleton.Game.UI.UIElementsInstaller>();
        // The energy counters are where flying rewards land.
        Container.Bind<Cobbleton.Game.UI.Service.IUIService>().To<Cobbleton.Game.UI.Service.UIService>().Single();
        Container.Install<Cobbleton.Game.Flow.FlyingObjects.FlyingObjectsInstaller>();
        Container.Install<CoreInstaller>();
        // The frame pump, as the third start-up stage makes it: frame events and frame routines run from here on.
        Container.Bind<BehavioursHandler>().ToNewComponent().Single();
        MainApp.StartFramePump();
    }

    public HeadlessHost Host { get; }

    public DependencyContainer Container { get; }

    public TestsTime Clock { get; }

    public EnergyField Energy => Container.Resolve<EnergyField>();

    public Dollars Dollars => Container.Resolve<Dollars>();

    public PlayerData Player => Container.Resolve<PlayerDataStorageDataField>().Value;

    public DateTime Now => Clock.Now;

    public void Advance(double seconds) => Clock.SetNowTime(Clock.Now.AddSeconds(seconds));

    public void Dispose() => Host.Dispose();
}
