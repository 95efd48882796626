using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.Services.Watchdog;
using Cobbleton.Game.Tests.Core;
using Cobbleton.Platform.Ads;
using Cobbleton.Testing;

namespace Cobbleton.Game.Tests.Services.Ads;

/// <summary>The whole chain on the desktop: service, providers and adapter over the local network with the shipped house ads.</summary>
public sealed class LocalNetworkAdsTests : IDisposable
{
    /// <summary>
    /// The world is given the content folder because the network below reads its house ads from
    /// content.
    /// </summary>
    private readonly CoreWorld _world = new(ContentLocator.Find());
    private readonly LocalAdNetwork _network;
    private readonly InterstitialAvailableAdProvider _interstitial;
    private readonly RewardedAvailableAdProvider _rewarded;
    private readonly ADService _service;

    public LocalNetworkAdsTests()
    {
        // The world is entered before the network loads its ads and before the providers are
        // built.
        _world.Enter();
        _network = LocalAdNetwork.FromContent();
        var config = new ADConfig { interstitialAdUnitIdAndroid = "inter", rewardedAdUnitIdAndroid = "reward", bannerAdUnitIdAndroid = "banner" };
        var sdk = new DefaultAdMediationSdk(config, null!, _network);
        var volume = new AdsWorld.RecordingVolume();
        _interstitial = new InterstitialAvailableAdProvider(sdk, volume);
        var counters = new InterstitialAdCountController(new InterstitialAdConfig(), new NextLevel(), new IsSkipAds());
        _rewarded = new RewardedAvailableAdProvider(sdk, volume, new RewardedADSCounter(), counters);
        var banner = new BannerAdProvider(new Core.States.ProbeMachine(_world.Container).States, sdk, new IsSkipAds(), new BannerADSCounter());
        _service = new ADService(_rewarded, _interstitial, banner, sdk);
    }

    public void Dispose()
    {
        // The watchdog is static, so it is stopped here in case a failed assertion left an ad
        // playing.
        ANRSupervisor.Stop();
        _world.Dispose();
    }

    [Fact]
    public void House_ads_load_show_and_close_through_the_providers()
    {
        _service.Initialize();
        // Loads finish over later frames, so the test runs the host until both kinds report
        // available, for at most 5 seconds.
        _world.Host.RunUntil(() => _service.IsAvailable(AdsType.INTERSTITIAL) && _service.IsAvailable(AdsType.REWARDED), 5);

        var interstitial = _interstitial.ShowInterstitialAsync(AdsPlacement.minimize_app, InterstitialShowPlace.OnApplicationPause);
        // The ad needs frames to appear before its button can be pressed.
        _world.Host.RunFrames(2);
        Assert.True(_service.IsAdPlaying);
        _network.Showing!.closeButton!.OnClick.Invoke();
        Assert.True(_world.Await(interstitial));
        Assert.Contains(_world.Lines, l => l.StartsWith("impressionData: House", StringComparison.Ordinal));

        var rewarded = _rewarded.ShowRewardedAsync(AdsPlacement.bonus_popup);
        // The close button of a rewarded ad stays inactive until the reward time has passed. The
        // limit leaves 2 seconds to spare, and closing only then is what makes the show answer
        // true.
        _world.Host.RunUntil(() => _network.Showing?.closeButton?.GameObject.ActiveSelf == true, _network.RewardSeconds + 2);
        _network.Showing!.closeButton!.OnClick.Invoke();
        Assert.True(_world.Await(rewarded));
        Assert.False(_service.IsAdPlaying);

        // Each provider asks for its next ad at once.
        _world.Host.RunUntil(() => _service.IsAvailable(AdsType.INTERSTITIAL) && _service.IsAvailable(AdsType.REWARDED), 5);
    }
}
