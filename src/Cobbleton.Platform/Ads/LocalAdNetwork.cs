using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Platform.Ads;

/// <summary>
/// The ad-mediation SDK on a desktop: a local network that fills its units with the game's own house ads from
/// content and draws them over the game. Every callback comes on the main thread in a later frame; a unit that
/// cannot be filled reports the failure after a pause, so callers that retry at once retry at that pace.
/// </summary>
public sealed partial class LocalAdNetwork(HouseAdCatalogue catalogue)
{
    public const string NetworkName = "House";

    private readonly Dictionary<string, AdUnit> _units = new();
    private readonly Dictionary<string, string> _bannerParameters = new();

    /// <summary>The network with the shipped house ads.</summary>
    public static LocalAdNetwork FromContent() =>
        new(World.Current.Get<AssetRegistry>().LoadResource<HouseAdCatalogue>(HouseAdCatalogue.ResourcePath) ?? new HouseAdCatalogue());

    /// <summary>How long a fill takes.</summary>
    public double LoadSeconds { get; set; } = 0.5;

    /// <summary>How long the network waits before it reports a unit it could not fill.</summary>
    public double FailurePauseSeconds { get; set; } = 5;

    /// <summary>How long a rewarded ad plays before it grants its reward and can be closed.</summary>
    public int RewardSeconds { get; set; } = 5;

    /// <summary>While set, no unit is filled: the debugger's switch for trying the game without ads.</summary>
    public bool NoFill { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The key the game identifies itself with; kept for the requests, never shown or logged.</summary>
    public string? SdkKey { get; set; }

    public string? UserId { get; set; }

    public bool HasUserConsent { get; set; }

    public bool DoNotSell { get; set; }

    public bool IsAgeRestrictedUser { get; set; }

    public IReadOnlyCollection<AdUnit> Units => _units.Values;

    public event Action? SdkInitialized;

    public event Action<AdFormat, string, AdInfo>? Loaded;

    public event Action<AdFormat, string, AdError>? LoadFailed;

    public event Action<AdFormat, string, AdInfo>? Displayed;

    public event Action<AdFormat, string, AdInfo>? Hidden;

    public event Action<AdFormat, string, AdError>? DisplayFailed;

    public event Action<string, AdInfo>? RewardReceived;

    /// <summary>A shown ad's revenue; the information is missing when the ad went before it could be told.</summary>
    public event Action<AdFormat, string, AdInfo?>? RevenuePaid;

    /// <summary>Starts the network; <see cref="SdkInitialized"/> follows in a later frame.</summary>
    public void Initialize() => Later(0, () =>
    {
        IsInitialized = true;
        Log.Info($"[Ads] {NetworkName} network ready, {catalogue.Creatives.Count} creatives");
        SdkInitialized?.Invoke();
    });

    public void LoadInterstitial(string unitId) => Load(Unit(unitId, AdFormat.Interstitial));

    public void LoadRewardedAd(string unitId) => Load(Unit(unitId, AdFormat.Rewarded));

    public bool IsInterstitialReady(string unitId) => IsReady(unitId, AdFormat.Interstitial);

    public bool IsRewardedAdReady(string unitId) => IsReady(unitId, AdFormat.Rewarded);

    public AdUnit? FindUnit(string unitId) => _units.GetValueOrDefault(unitId);

    private bool IsReady(string unitId, AdFormat format) => _units.TryGetValue(unitId, out var unit) && unit.Format == format && unit.State == AdUnitState.Ready;

    private AdUnit Unit(string unitId, AdFormat format)
    {
        if (!_units.TryGetValue(unitId, out var unit))
            _units[unitId] = unit = new AdUnit(unitId, format);
        else if (unit.Format != format)
            throw new InvalidOperationException($"The ad unit {unitId} is a {unit.Format} unit, not a {format} one.");
        return unit;
    }

    private void Load(AdUnit unit)
    {
        if (unit.State is AdUnitState.Loading or AdUnitState.Showing)
            return;
        if (unit.State == AdUnitState.Ready)
        {
            Later(0, () => Loaded?.Invoke(unit.Format, unit.Id, InfoOf(unit)));
            return;
        }
        unit.State = AdUnitState.Loading;
        unit.Loads++;
        Later(LoadSeconds, () => Fill(unit));
    }

    private void Fill(AdUnit unit)
    {
        var creatives = catalogue.For(unit.Format);
        if (NoFill || creatives.Count == 0)
        {
            Later(FailurePauseSeconds, () => Fail(unit, new AdError(204, "No fill")));
            return;
        }
        unit.Creative = creatives[unit.Rotation++ % creatives.Count];
        unit.State = AdUnitState.Ready;
        unit.LastError = null;
        Loaded?.Invoke(unit.Format, unit.Id, InfoOf(unit));
    }

    private void Fail(AdUnit unit, AdError error)
    {
        unit.State = AdUnitState.Failed;
        unit.Failures++;
        unit.LastError = error.Message;
        LoadFailed?.Invoke(unit.Format, unit.Id, error);
    }

    private static AdInfo InfoOf(AdUnit unit) => new(unit.Id, NetworkName, unit.Creative?.Id ?? "", 0);

    /// <summary>Runs <paramref name="action"/> on the main thread after <paramref name="seconds"/> of real time, or in the next frame.</summary>
    private static void Later(double seconds, Action action) => Run(seconds, action).Forget("Ad network callback");

    private static async Task Run(double seconds, Action action)
    {
        var frames = World.Current.Frames;
        await (seconds > 0 ? frames.RealDelay(seconds) : frames.NextFrame());
        action();
    }
}
