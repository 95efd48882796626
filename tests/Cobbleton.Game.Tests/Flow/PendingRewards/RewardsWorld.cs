/*
 * Builds a headless game for tests of pending and flying rewards. The constructor enters a UI
 * world, subscribes this object to the main page's input events, loads the effect templates into a
 * config, binds the resource fields and installs the flying objects and pending rewards features.
 * Tests queue batches with Queue and read the outcome through properties that resolve from the
 * container at each call, or from the disk through OnDisk.
 */
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Preferences;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.Events;
using Cobbleton.Game.Flow.FlyingObjects;
using Cobbleton.Game.Flow.PendingRewards;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Testing;
using EnergyField = Cobbleton.Game.Core.Storage.Fields.Energy;

namespace Cobbleton.Game.Tests.Flow.PendingRewards;

/// <summary>
/// A UI world over the shipped content with the resource fields, the flying reward effect and the pending rewards
/// installed, and a listener that records the main page's input switch.
/// </summary>
public sealed class RewardsWorld : IDisposable, IEventListener<InputEventOnMainPage>
{
    /// <summary>
    /// Static because the listener kind is registered with the static EventSystem, while each test
    /// may build a world of its own. The first world registers the kind before it subscribes, and
    /// later ones only subscribe.
    /// </summary>
    private static bool _eventKindRegistered;
    private readonly UiWorld _ui;

    public RewardsWorld(string? dataFolder = null)
    {
        _ui = new UiWorld(contentFolder: ContentLocator.Find(), dataFolder: dataFolder);
        _ui.Enter();
        if (!_eventKindRegistered)
        {
            EventSystem.Register<IEventListener<InputEventOnMainPage>>();
            _eventKindRegistered = true;
        }
        EventSystem.Subscribe(this);
        var assets = Host.World.Get<AssetRegistry>();
        Config = new GameConfig
        {
            flyingStar = assets.Load<Template>("Effects/FlyingStar"),
            flyingParticles = assets.Load<Template>("Effects/FlyingParticles"),
            flyingParticlesShot = assets.Load<Template>("Effects/FlyingParticlesShot"),
        };
        Container.Bind<GameConfig>().ToInstance(Config).Single();
        Container.Bind<IStorageDataService>().To<StorageDataService>().Single();
        // Load is hooked to the creation of each field, so a world opened on a data folder that
        // was used before needs no separate load step.
        Container.Bind<Dollars>().Single().WhenCreated(f => f.Load());
        Container.Bind<EnergyField>().Single().WhenCreated(f => f.Load());
        // Made by a factory method because the constructor takes an argument; Load then runs on
        // the finished object.
        Container.Bind<MegaHints>().ToMethod(_ => new MegaHints(0)).Single().WhenCreated(f => f.Load());
        Container.Install(new FlyingObjectsInstaller());
        var installer = new PendingRewardsInstaller();
        Container.Install(installer);
        // Runs after Install because the stored fields build on the feature's own bindings.
        installer.InstallStorageData();
    }

    public HeadlessHost Host => _ui.Host;

    public DependencyContainer Container => _ui.Container;

    public GameConfig Config { get; }

    public List<bool> MainPageInput { get; } = new();

    public PendingRewardsSystem System => Container.Resolve<PendingRewardsSystem>();

    public FlyingObjectsSystem Flying => Container.Resolve<FlyingObjectsSystem>();

    public PendingRewardsStorageDataField Field => Container.Resolve<PendingRewardsStorageDataField>();

    public int Dollars => Container.Resolve<Dollars>().Value;

    public int Energy => Container.Resolve<EnergyField>().Value;

    public int MegaHints => Container.Resolve<MegaHints>().Value;

    /// <summary>The flying objects on screen now (the overlay's children that are shown).</summary>
    public int ObjectsInFlight =>
        Flying.ObjectContainer.Children.Count(c => c.GameObject.Name == "FlyingStar" && c.GameObject.ActiveSelf && !c.GameObject.IsDestroyed);

    /// <summary>
    /// Hands each inner array over as a pending reward of its own, in argument order, so two arrays
    /// make two AddPendingReward calls and none queues nothing.
    /// </summary>
    public void Queue(params Reward[][] batches)
    {
        foreach (var batch in batches)
            System.AddPendingReward(batch);
    }

    /// <summary>What the disk holds once every handed-over write has finished.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> OnDisk() => Host.PreferencesOnDisk();

    public void Enter() => _ui.Enter();

    public void OnEvent(InputEventOnMainPage evnt) => MainPageInput.Add(evnt.IsEnabled);

    public void Dispose() => _ui.Dispose();
}
