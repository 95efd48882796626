/*
 * Checks the settings that ship with the game instead of made-up ones. One test resolves the ad
 * config through the real installer, with a key file placed in the data folder; the other feeds
 * the shipped remote config defaults into the pacing and ad configs. Both need the content folder,
 * which ContentLocator finds.
 */
using Cobbleton.Engine.Container;
using Cobbleton.Game.Core.RemoteConfig;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.Tests.Core;
using Cobbleton.Platform.Settings;
using Cobbleton.Testing;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Services.Ads;

/// <summary>What ships: the ad settings asset with the owner's keys, and the pacing defaults.</summary>
public sealed class ShippedAdSettingsTests : IDisposable
{
    private readonly CoreWorld _world = new(ContentLocator.Find());

    public ShippedAdSettingsTests() => _world.Enter();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_ad_settings_take_their_keys_from_the_owners_file_and_ship_a_unit_for_each_kind()
    {
        var dataFolder = _world.World.Host.DataFolder;
        // The file is written before anything is resolved, because the binding below loads it from
        // the data folder.
        File.WriteAllText(Path.Combine(dataFolder, PlatformSettings.FileName), """{ "AdSdkKey": "owner-key-7" }""");
        // PlatformSettings is bound to this test's own data folder and log, so the key comes from
        // the file just written.
        _world.Container.Bind<PlatformSettings>().ToMethod(_ => PlatformSettings.Load(dataFolder, _world.World.Log)).Single();
        _world.Container.Install<ADInstaller>();

        var config = _world.Container.Resolve<ADConfig>();
        // The SDK key is the one from the owner's file, while the two app keys come from the
        // shipped settings.
        Assert.Equal(("owner-key-7", "58e7b4c90", "572940186"), (config.SDKKey, config.AppKey, config.iosAppKey));
        Assert.All(new[] { config.BannerAdUnitId, config.InterstitialAdUnitId, config.RewardedAdUnitId }, id => Assert.False(string.IsNullOrEmpty(id)));
        // The owner's key must not appear in any log line.
        Assert.DoesNotContain(_world.Lines, l => l.Contains("owner-key-7", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_pacing_shows_the_return_interstitial_after_ten_minutes_away_from_the_first_level_on()
    {
        var text = File.ReadAllText(Path.Combine(ContentLocator.Find(), "texts", "RemoteConfigDefaults.json"));
        // Each top-level property becomes one named default, with its value left as parsed JSON;
        // the two wrappers below pick theirs by name.
        var defaults = JObject.Parse(text).Properties().ToDictionary(p => p.Name, p => (object?)p.Value);
        var pacing = new InterstitialAdConfig();
        var ads = new ADConfig();
        // Applying the defaults fills the Data of the very object passed in, which is read below.
        new RemoteConfigWithData<InterstitialAdConfig, InterstitialAdConfigData>("InterstitialConfig", pacing).ApplyDefaults(defaults);
        new RemoteConfigWithData<ADConfig, AdConfigData>("AdConfig", ads).ApplyDefaults(defaults);

        var data = pacing.Data!;
        // 600 seconds is the ten minutes of the test's name.
        Assert.Equal(600, data.interstitialToShowOnApplicationPauseCount);
        Assert.True(data.HasPlaceToShow(InterstitialShowPlace.OnApplicationPause));
        // The comparison is strict: a fresh player's next level must lie above the opening level,
        // since an equal one keeps the mechanic closed.
        Assert.True(new NextLevel().Value > data.mechanicOpenedLevel, "a new player's interstitials would stay blocked for ever");
        Assert.True(data.secondsToShowCounterAfterRewarded > 0);
        Assert.True(ads.Data!.startShowBannerAdLevel > 0);
    }
}
