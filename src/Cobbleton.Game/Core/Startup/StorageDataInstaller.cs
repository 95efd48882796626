using System.Globalization;
using Cobbleton.Engine.Container;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Platform.Analytics;

namespace Cobbleton.Game.Core.Startup;

/// <summary>The registry and the base stored fields; each field is registered and loaded when it is made.</summary>
public sealed class StorageDataInstaller : Installer
{
    public static StorageData? Storage { get; private set; }

    public override void InstallBindings()
    {
        Storage = StorageData.Instance;
        Container.Bind<StorageData>().ToInstance(Storage).Single().Eager();
        Bind<AppVersion>(Container);
        Bind<StartPlayDate>(Container);
        Bind<IsFirstLaunch>(Container);
        Bind<NextLevel>(Container);
        Bind<GameNum>(Container);
        Bind<LastPlayDate>(Container);
        Bind<Dollars>(Container);
        Bind<Energy>(Container);
        Bind<IsSkipAds>(Container);
        Bind<RewardedADSCounter>(Container);
        Bind<BannerADSCounter>(Container);
        Bind<IsTemporarilySkipAdsStoredDataField>(Container);
        // Rewards may grant mega hints; a new game has none.
        Container.Bind<MegaHints>().ToMethod(_ => new MegaHints(0)).Single().Eager().WhenCreated(Register);
        Storage.Init();
        SetFirstOpenTime(Container.Resolve<StartPlayDate>().Value);
    }

    /// <summary>Tells the cloud analytics when the game was first opened: whole seconds since 1970, the date taken as stored.</summary>
    public static void SetFirstOpenTime(DateTime startPlayDate)
    {
        var seconds = (startPlayDate.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
        CloudAnalytics.SetUserProperty("custom_first_open_time", seconds.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Binds a stored field as a single, eager instance that registers and loads itself when made.</summary>
    public static void Bind<TField>(DependencyContainer container) where TField : class, IStorageDataField =>
        container.Bind<TField>().Single().Eager().WhenCreated(Register);

    public static void Register(IStorageDataField field)
    {
        StorageData.Instance.Register(field);
        field.Load();
    }
}
