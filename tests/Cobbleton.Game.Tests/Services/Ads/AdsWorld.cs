/*
 * Builds both ad providers over one fake SDK, one recording volume and one set of counters, so a
 * test can change an input here and see the provider react. The constructor enters the core world,
 * sets the pacing, builds the counters and providers, and subscribes to the bus last. From then on
 * ad events land in one list in the order they are raised, and tests read it from the end.
 */
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.Services.Watchdog;
using Cobbleton.Game.Tests.Core;

namespace Cobbleton.Game.Tests.Services.Ads;

/// <summary>
/// The providers over a <see cref="FakeAdMediationSdk"/> in a headless world whose bus knows the ad events; it
/// records those events and the sound switches, and stops the watchdog when disposed.
/// </summary>
public sealed class AdsWorld : IDisposable, IEventListener<EventInterstitialVideoAdOpened>, IEventListener<EventInterstitialVideoAdClosed>,
    IEventListener<EventRewardedVideoAdClosed>, IEventListener<EventRewardedVideoAdShowFailed>
{
    /// <summary>
    /// Static because the event kinds are registered once for the whole test process, while a new
    /// world is built for each test.
    /// </summary>
    private static bool _kindsRegistered;

    public AdsWorld(InterstitialAdConfigData? pacing = null)
    {
        if (!_kindsRegistered)
        {
            ADEventsReg.Register();
            _kindsRegistered = true;
        }
        Core.Enter();
        // The pacing data is in place before the counters are built over it, and tests may replace
        // it later through the same object.
        Pacing.Data = pacing ?? new InterstitialAdConfigData();
        Counters = new InterstitialAdCountController(Pacing, NextLevel, IsSkipAds);
        Interstitial = new InterstitialAvailableAdProvider(Sdk, Volume);
        Rewarded = new RewardedAvailableAdProvider(Sdk, Volume, RewardedCount, Counters);
        EventSystem.Subscribe(this);
    }

    public CoreWorld Core { get; } = new();

    public FakeAdMediationSdk Sdk { get; } = new();

    public RecordingVolume Volume { get; } = new();

    public InterstitialAdConfig Pacing { get; } = new();

    public NextLevel NextLevel { get; } = new();

    public IsSkipAds IsSkipAds { get; } = new();

    /// <summary>
    /// The rewarded provider is given this same instance, so a test reads here what the provider
    /// counted.
    /// </summary>
    public RewardedADSCounter RewardedCount { get; } = new();

    public InterstitialAdCountController Counters { get; }

    public InterstitialAvailableAdProvider Interstitial { get; }

    public RewardedAvailableAdProvider Rewarded { get; }

    /// <summary>The ad events heard, by kind name, in order.</summary>
    public List<object> Events { get; } = new();

    public void Dispose()
    {
        // The watchdog is static and would outlive this world, so it is stopped before the core
        // goes away.
        ANRSupervisor.Stop();
        Core.Dispose();
    }

    public void OnEvent(EventInterstitialVideoAdOpened evnt) => Events.Add(evnt);

    public void OnEvent(EventInterstitialVideoAdClosed evnt) => Events.Add(evnt);

    public void OnEvent(EventRewardedVideoAdClosed evnt) => Events.Add(evnt);

    public void OnEvent(EventRewardedVideoAdShowFailed evnt) => Events.Add(evnt);

    /// <summary>Records each sound switch with the delay asked.</summary>
    public sealed class RecordingVolume : IVolumeService
    {
        public List<(bool IsOn, float Delay)> Calls { get; } = new();

        public Task SetAudioState(bool isOn, float secDelay)
        {
            Calls.Add((isOn, secDelay));
            // Completes at once: the delay is recorded but not waited for.
            return Task.CompletedTask;
        }
    }
}
