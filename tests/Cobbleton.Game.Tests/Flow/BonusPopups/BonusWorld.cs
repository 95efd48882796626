/*
 * Builds the world in which the bonus popup tests run: a UiWorld with the services, resource
 * fields and sample popups bound into its container. The constructor enters the world, registers
 * the background claim event, binds everything and installs the popups last. Fakes are bound as
 * instances that are also exposed as properties, so a test controls and reads the same objects the
 * popups use. Disposing it disposes the inner UiWorld.
 */
using Cobbleton.Game.Services.Ads;
using Cobbleton.Engine.Container;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.Services.Localization;
using Cobbleton.Game.Tests.Flow.Settings;
using Cobbleton.Game.Tests.UI.Probes;
using Cobbleton.Game.UI.Service;
using Cobbleton.Samples.BonusPopups;
using Cobbleton.Testing;
using EnergyField = Cobbleton.Game.Core.Storage.Fields.Energy;

namespace Cobbleton.Game.Tests.Flow.BonusPopups;

/// <summary>
/// A UI world over the shipped content plus the two sample bonus popups (their templates come from the samples'
/// own content folder, never from the shipped content), with the resource fields, fake advertisements and recorded analytics.
/// </summary>
public sealed class BonusWorld : IDisposable
{
    /// <summary>
    /// Static because EventSystem is shared by all worlds in the process; the event kind is
    /// registered by the first world and skipped by later ones.
    /// </summary>
    private static bool _eventKindRegistered;
    private readonly UiWorld _ui;

    public BonusWorld(float claimDelay = 0f)
    {
        _ui = new UiWorld(contentFolder: ContentLocator.Find());
        _ui.Enter();
        if (!_eventKindRegistered)
        {
            EventSystem.Register<IEventListener<BonusPopupOnBackgroundUpdate>>();
            _eventKindRegistered = true;
        }
        // Property initialisers run before the constructor body, so Delay, Ads and Analytics
        // already exist here and can be bound below.
        Delay.Data = new BonusPopupsClaimDelayData { secDelay = claimDelay };
        Container.Bind<GameConfig>().ToInstance(new GameConfig()).Single();
        Container.Bind<IStorageDataService>().To<StorageDataService>().Single();
        Container.Bind<IAudioService>().ToInstance(new RecordingAudio()).Single();
        Container.Bind<IAnalyticsService>().ToInstance(Analytics).Single();
        Container.Bind<ILocalizationService>().To<LocalizationService>().Single();
        Container.Bind<IRewardedAvailableAdProvider>().ToInstance(Ads).Single();
        Container.Bind<BonusPopupsClaimDelayConfig>().ToInstance(Delay).Single();
        // The field loads its stored value when the container first creates it. As a single
        // instance it is shared, so the balance a test reads is the one a claim changes.
        Container.Bind<Dollars>().Single().WhenCreated(f => f.Load());
        Container.Bind<EnergyField>().Single().WhenCreated(f => f.Load());
        Container.Bind<MegaHints>().ToMethod(_ => new MegaHints(0)).Single().WhenCreated(f => f.Load());
        SamplePopups.Install(Host.World);
    }

    public HeadlessHost Host => _ui.Host;

    public DependencyContainer Container => _ui.Container;

    public FakeRewardedAds Ads { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public BonusPopupsClaimDelayConfig Delay { get; } = new();

    public IUIService Ui => _ui.Ui;

    public int Dollars => Container.Resolve<Dollars>().Value;

    public int Energy => Container.Resolve<EnergyField>().Value;

    public int MegaHints => Container.Resolve<MegaHints>().Value;

    /// <summary>
    /// Returns once the show task has finished. For SampleBonusPopup the bonus clip may not have
    /// fired by then, so a test must run further before it claims.
    /// </summary>
    public void Show<T>(SampleBonusParams parameters) where T : class, IUIElement => _ui.Await(Ui.ShowElement<T>(parameters));

    public void Enter() => _ui.Enter();

    public void Dispose() => _ui.Dispose();
}
