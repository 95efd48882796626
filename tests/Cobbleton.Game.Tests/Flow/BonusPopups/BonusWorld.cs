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
using Cobbleton.Game.UI;
using Cobbleton.Game.UI.Service;
using Cobbleton.Testing;
using EnergyField = Cobbleton.Game.Core.Storage.Fields.Energy;

namespace Cobbleton.Game.Tests.Flow.BonusPopups;

/// <summary>
/// A UI world over the shipped content plus the two sample bonus popups (their templates come from this test
/// folder, never from the shipped content), with the resource fields, fake advertisements and recorded analytics.
/// </summary>
public sealed class BonusWorld : IDisposable
{
    private static readonly Lazy<string> ContentWithSamples = new(MakeContent);
    private static bool _eventKindRegistered;
    private readonly UiWorld _ui;

    public BonusWorld(float claimDelay = 0f)
    {
        _ui = new UiWorld(contentFolder: ContentWithSamples.Value);
        _ui.Enter();
        if (!_eventKindRegistered)
        {
            EventSystem.Register<IEventListener<BonusPopupOnBackgroundUpdate>>();
            _eventKindRegistered = true;
        }
        Delay.Data = new BonusPopupsClaimDelayData { secDelay = claimDelay };
        Container.Bind<GameConfig>().ToInstance(new GameConfig()).Single();
        Container.Bind<IStorageDataService>().To<StorageDataService>().Single();
        Container.Bind<IAudioService>().ToInstance(new RecordingAudio()).Single();
        Container.Bind<IAnalyticsService>().ToInstance(Analytics).Single();
        Container.Bind<ILocalizationService>().To<LocalizationService>().Single();
        Container.Bind<IRewardedAvailableAdProvider>().ToInstance(Ads).Single();
        Container.Bind<BonusPopupsClaimDelayConfig>().ToInstance(Delay).Single();
        Container.Bind<Dollars>().Single().WhenCreated(f => f.Load());
        Container.Bind<EnergyField>().Single().WhenCreated(f => f.Load());
        Container.Bind<MegaHints>().ToMethod(_ => new MegaHints(0)).Single().WhenCreated(f => f.Load());
        UIElementsInstaller.BindUIElement<SampleBonusPopup, SampleBonusPopupModel, SampleBonusPopupView, SampleBonusPopupPresenter, SampleBonusParams>();
        UIElementsInstaller.BindUIElement<PlainBonusPopup, PlainBonusPopupModel, PlainBonusPopupView, PlainBonusPopupPresenter, SampleBonusParams>();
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

    public void Show<T>(SampleBonusParams parameters) where T : class, IUIElement => _ui.Await(Ui.ShowElement<T>(parameters));

    public void Enter() => _ui.Enter();

    public void Dispose() => _ui.Dispose();

    /// <summary>A copy of the shipped content with the sample templates added, made once per test run.</summary>
    private static string MakeContent()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cobbleton-bonus-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var shipped = ContentLocator.Find();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
        var samples = Path.Combine(AppContext.BaseDirectory, "Flow", "BonusPopups", "Fixtures");
        var fixtures = Directory.CreateDirectory(Path.Combine(folder, "templates", "Fixtures")).FullName;
        foreach (var file in Directory.EnumerateFiles(samples, "*.template.json"))
            File.Copy(file, Path.Combine(fixtures, Path.GetFileName(file)), overwrite: true);
        return folder;
    }
}
