/*
 * Checks when the banner provider loads, shows, hides and counts, using the fake SDK's counters as
 * evidence. Each test raises a banner notice or calls ShowBanner and compares the SDK's calls with
 * the stored show count.
 */
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Tests.Core.States;

namespace Cobbleton.Game.Tests.Services.Ads;

/// <summary>The banner's show rules over the states service.</summary>
public sealed class BannerAdProviderTests : IDisposable
{
    private readonly AdsWorld _world = new();
    /// <summary>
    /// The provider gets this flag and not the one held by the AdsWorld, so tests must change this
    /// one.
    /// </summary>
    private readonly IsSkipAds _skipAds = new();
    private readonly BannerADSCounter _shows = new();
    private readonly BannerAdProvider _banner;

    public BannerAdProviderTests()
    {
        var machine = new ProbeMachine(_world.Core.Container);
        _banner = new BannerAdProvider(machine.States, _world.Sdk, _skipAds, _shows);
        _banner.Initialize();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_banner_that_loads_away_from_the_pages_stays_hidden_until_asked_for_and_counts_one_show()
    {
        _world.Sdk.Notify(AdNotice.BannerLoaded);
        Assert.False(_banner.IsBannerActive);
        _banner.ShowBanner();
        // The second call finds the banner already active and adds neither an SDK show nor a
        // count.
        _banner.ShowBanner();
        Assert.True(_banner.IsBannerActive);
        Assert.Equal((1, 1), (_world.Sdk.BannerShows, _shows.Value));
    }

    [Fact]
    public void Skipping_ads_hides_an_active_banner_and_counts_nothing()
    {
        _world.Sdk.Notify(AdNotice.BannerLoaded);
        _banner.ShowBanner();
        _skipAds.Value = true;
        // With the flag set, the same call that showed the banner now hides it, leaving one show,
        // one hide and a count of one.
        _banner.ShowBanner();
        Assert.False(_banner.IsBannerActive);
        Assert.Equal((1, 1, 1), (_world.Sdk.BannerShows, _world.Sdk.BannerHides, _shows.Value));
    }

    [Fact]
    public void A_failed_banner_load_is_retried_at_once_and_a_show_before_the_load_only_loads()
    {
        var loads = _world.Sdk.BannerLoads;
        _world.Sdk.Notify(AdNotice.BannerLoadFailed);
        _banner.ShowBanner();
        // One load comes from the failure notice and one from ShowBanner, which finds nothing
        // loaded and asks again without showing.
        Assert.Equal(loads + 2, _world.Sdk.BannerLoads);
        Assert.Equal(0, _world.Sdk.BannerShows);
    }
}
