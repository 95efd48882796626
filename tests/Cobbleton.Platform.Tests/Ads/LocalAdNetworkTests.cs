/*
 * Drives the local ad network inside a headless game and checks what it reports and what it puts
 * on screen. The constructor writes each network event as a short line into one list, and the
 * tests compare that list, in order, with what they expect. Time moves only when a test runs the
 * host's frames or seconds, so a check placed before such a call sees the state right after the
 * request. xUnit builds a new instance for each test case, so the host, the network and the list
 * start fresh.
 */
using System.Numerics;
using Cobbleton.Engine.UI;
using Cobbleton.Platform.Ads;
using Cobbleton.Testing;

namespace Cobbleton.Platform.Tests.Ads;

/// <summary>The desktop ad network over the shipped house ads and templates: fills, failures, shows, taps and debuggers.</summary>
public sealed class LocalAdNetworkTests : IDisposable
{
    private const string Interstitial = "inter";
    private const string Rewarded = "reward";
    private const string Banner = "banner";

    private readonly HeadlessHost _host = new(contentFolder: ContentLocator.Find());
    private readonly LocalAdNetwork _network;
    /// <summary>
    /// Only grows during a test: an exact comparison therefore also proves that no event came twice
    /// or out of order.
    /// </summary>
    private readonly List<string> _calls = new();

    public LocalAdNetworkTests()
    {
        // FromContent is given no world, so the host's world is made current before it is called.
        _host.World.MakeCurrent();
        _network = LocalAdNetwork.FromContent();
        _network.Loaded += (format, unit, _) => _calls.Add($"loaded {unit}");
        _network.LoadFailed += (format, unit, error) => _calls.Add($"failed {unit}");
        _network.Displayed += (format, unit, _) => _calls.Add($"displayed {unit}");
        _network.Hidden += (format, unit, _) => _calls.Add($"hidden {unit}");
        _network.DisplayFailed += (format, unit, _) => _calls.Add($"display failed {unit}");
        _network.RewardReceived += (unit, _) => _calls.Add($"reward {unit}");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Any format but Interstitial is loaded as a rewarded ad, so this does not serve banners. The
    /// wait looks for a "loaded" line anywhere in the list, so a second fill of the same unit in
    /// one test would not wait.
    /// </summary>
    private void Fill(string unit, AdFormat format)
    {
        if (format == AdFormat.Interstitial)
            _network.LoadInterstitial(unit);
        else
            _network.LoadRewardedAd(unit);
        _host.RunUntil(() => _calls.Contains($"loaded {unit}"), 5);
    }

    /// <summary>Taps the middle of a button through the input system, as the player would.</summary>
    private void TapOn(Engine.UI.Controls.Button button)
    {
        var rect = (RectTransform)button.Transform;
        var r = rect.Rect;
        // The rectangle's origin need not be its corner, so the middle is X plus half the width:
        // with X = -100 and a width of 200 it is 0.
        _host.Tap(rect.LocalToScreen(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2)));
        _host.RunFrames(2);
    }

    [Fact]
    public void A_fill_is_reported_in_a_later_frame()
    {
        _network.LoadInterstitial(Interstitial);
        // Still in the frame of the request: the answer must not arrive from inside the load call.
        Assert.Empty(_calls);
        Assert.False(_network.IsInterstitialReady(Interstitial));
        _host.RunSeconds(_network.LoadSeconds + 0.1);
        Assert.Equal(new[] { $"loaded {Interstitial}" }, _calls);
        Assert.True(_network.IsInterstitialReady(Interstitial));
    }

    [Fact]
    public void A_unit_that_cannot_be_filled_fails_only_after_the_pause_and_fills_when_asked_again()
    {
        _network.NoFill = true;
        _network.LoadRewardedAd(Rewarded);
        // Stops half a second short of the load time plus the failure pause; the next second
        // carries the clock half a second past it.
        _host.RunSeconds(_network.LoadSeconds + _network.FailurePauseSeconds - 0.5);
        Assert.Empty(_calls);
        _host.RunSeconds(1);
        Assert.Equal(new[] { $"failed {Rewarded}" }, _calls);
        Assert.Equal(AdUnitState.Failed, _network.FindUnit(Rewarded)!.State);

        // A failed unit is not stuck: the same id is asked for again, with no reset in between.
        _network.NoFill = false;
        Fill(Rewarded, AdFormat.Rewarded);
        Assert.True(_network.IsRewardedAdReady(Rewarded));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interstitial_can_be_closed_from_its_first_frame_by_its_close_button_or_its_call_to_action(bool byAction)
    {
        Fill(Interstitial, AdFormat.Interstitial);
        _network.ShowInterstitial(Interstitial);
        var view = _network.Showing!;
        Assert.True(view.closeButton!.GameObject.ActiveInHierarchy);
        Assert.False(view.countdownPill!.GameObject.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(view.title!.Text));

        // Both buttons must lead to the same three events, so the call to action closes the ad as
        // well.
        TapOn(byAction ? view.actionButton! : view.closeButton);
        Assert.Equal(new[] { $"loaded {Interstitial}", $"displayed {Interstitial}", $"hidden {Interstitial}" }, _calls);
        Assert.Null(_network.Showing);
        Assert.True(view.GameObject.IsDestroyed);
        // A fill is good for one show; the unit has to be loaded again after it.
        Assert.False(_network.IsInterstitialReady(Interstitial));
    }

    [Fact]
    public void A_rewarded_ad_counts_down_before_it_grants_the_reward_and_can_be_closed()
    {
        Fill(Rewarded, AdFormat.Rewarded);
        _network.ShowRewardedAd(Rewarded);
        var view = _network.Showing!;
        // Leaves 0.8 s of the countdown, which the label must still show as 1.
        _host.RunSeconds(_network.RewardSeconds - 1 + 0.2);
        Assert.False(view.closeButton!.GameObject.ActiveSelf);
        Assert.DoesNotContain($"reward {Rewarded}", _calls);
        Assert.Equal("Reward in 1", view.countdown!.Text);
        // A tap on the call to action during the countdown must leave the same view open, unlike
        // on an interstitial.
        TapOn(view.actionButton!);
        Assert.Same(view, _network.Showing);

        // Less than 0.8 s is left by now, so 1.5 s is ample.
        _host.RunUntil(() => _calls.Contains($"reward {Rewarded}"), 1.5);
        Assert.True(view.closeButton.GameObject.ActiveSelf);
        TapOn(view.closeButton);
        Assert.Equal($"hidden {Rewarded}", _calls[^1]);
    }

    [Fact]
    public void Showing_a_unit_that_is_not_ready_fails_to_display()
    {
        // Nothing was loaded for this unit, so the only event expected is the display failure.
        _network.ShowInterstitial(Interstitial);
        Assert.Null(_network.Showing);
        _host.RunFrames(2);
        Assert.Equal(new[] { $"display failed {Interstitial}" }, _calls);
    }

    [Fact]
    public void The_banner_sits_between_the_counters_and_the_clients_and_takes_no_taps()
    {
        _network.CreateBanner(Banner, BannerPosition.BottomCenter);
        // No load is requested here: creating the banner is enough to get it filled.
        _host.RunUntil(() => _calls.Contains($"loaded {Banner}"), 5);
        _network.ShowBanner(Banner);
        _host.RunFrames(2);
        var strip = (RectTransform)_network.BannerView!.Transform.Find("Strip")!;
        var r = strip.Rect;
        var top = strip.LocalToScreen(new Vector2(r.X, r.Y + r.Height)).Y;
        var bottom = strip.LocalToScreen(new Vector2(r.X, r.Y)).Y;
        // The counters end at 190 reference pixels, the clients' bubbles start at 335.
        var (countersEnd, bubblesStart) = (190f / 1920f * _host.World.Screen.Height, 335f / 1920f * _host.World.Screen.Height);
        // On a screen 720 pixels high the free band runs from 71.25 to about 125.6. Min and Max
        // make the check independent of which way screen Y grows.
        Assert.True(Math.Min(top, bottom) >= countersEnd && Math.Max(top, bottom) <= bubblesStart, $"the banner spans {Math.Min(top, bottom)}-{Math.Max(top, bottom)}");
        Assert.All(_network.BannerView.GameObject.GetComponentsInChildren<Engine.UI.Graphics.Graphic>(), g => Assert.False(g.RaycastTarget));

        // Hiding only deactivates the view; the same object is shown again below.
        _network.HideBanner(Banner);
        Assert.False(_network.BannerView.GameObject.ActiveSelf);

        // Given the pages' camera, the banner is drawn among the pages, under any popup.
        _network.PagesCamera = new Engine.Core.GameObject("Pages camera").AddComponent<Engine.Rendering.Camera>();
        // The canvas is examined after this second show, once the camera has been set.
        _network.ShowBanner(Banner);
        var canvas = _network.BannerView.GameObject.GetComponent<Engine.UI.Canvas>()!;
        Assert.Equal((Engine.UI.CanvasRenderMode.ScreenSpaceCamera, _network.PagesCamera, LocalAdNetwork.BannerSortingOrder), (canvas.RenderMode, canvas.WorldCamera, canvas.SortingOrder));
        Assert.True(LocalAdNetwork.BannerSortingOrder < 100, "below the popups");
    }

    [Fact]
    public void Every_house_ad_reads_whole_at_full_size_in_the_smallest_window()
    {
        // The banner is a strip of 92 reference pixels: in a 405 px play area its words are only readable at the
        // sizes its template sets, so no creative may lean on the labels' shrinking or wrapping to fit.
        (_host.World.Screen.Width, _host.World.Screen.Height) = (405, 720);
        // The scale is 0.375 here, so the 12 pixel floor below asks for a font size of at least
        // 32.
        var pixelsPerUnit = 405f / 1080f;
        var catalogue = _host.World.Get<Engine.Assets.AssetRegistry>().LoadResource<HouseAdCatalogue>(HouseAdCatalogue.ResourcePath)!;
        var faults = new List<string>();
        foreach (var (format, template) in new[] { (AdFormat.Banner, "Ads/Banner"), (AdFormat.Interstitial, "Ads/FullScreen"), (AdFormat.Rewarded, "Ads/FullScreen") })
        {
            // Without this a format with no creatives would pass with nothing measured.
            Assert.NotEmpty(catalogue.For(format));
            foreach (var creative in catalogue.For(format))
            {
                var view = _host.World.Get<Engine.Assets.AssetRegistry>().Load<Engine.Content.Template>(template).Instantiate().GetComponent<HouseAdView>()!;
                view.Fill(creative);
                // One frame runs between filling the view and measuring its labels.
                _host.RunFrame();
                // OfType drops the labels a template leaves null.
                foreach (var label in new[] { view.title, view.body, view.action }.OfType<Engine.UI.Graphics.Label>())
                {
                    var box = label.RectTransform!.Rect;
                    var (width, height) = (label.GetPreferredSize(0), label.GetPreferredSize(1));
                    var where = $"{format} {creative.Id} {label.GameObject.Name} \"{label.Text}\"";
                    // Width counts only for labels that do not wrap, height for all of them; half
                    // a unit is allowed for rounding.
                    if ((!label.Wrap && width > box.Width + 0.5f) || height > box.Height + 0.5f)
                        faults.Add($"{where}: {width:0}x{height:0} in a box of {box.Width:0}x{box.Height:0}");
                    if (label.FontSize * pixelsPerUnit < 12f)
                        faults.Add($"{where}: {label.FontSize * pixelsPerUnit:0.#} px tall");
                }
                Engine.Core.GameObject.Destroy(view.GameObject);
            }
        }

        // Faults are collected rather than asserted one by one, so a single run names every
        // creative that does not fit.
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_debuggers_list_the_units_and_the_last_creative_without_the_key()
    {
        // Set before the debugger opens, so that its text has a key it could leak.
        _network.SdkKey = "secret-key-123";
        Fill(Interstitial, AdFormat.Interstitial);
        _network.ShowInterstitial(Interstitial);
        _network.ShowMediationDebugger();
        var units = _network.Debugger!.body!.Text;
        Assert.Contains($"Interstitial {Interstitial}: Showing", units);
        Assert.DoesNotContain("secret-key-123", units);
        _network.Showing!.closeButton!.OnClick.Invoke();
        // The open debugger must pick up the closed ad by itself within this time; it is not
        // opened again.
        _host.RunSeconds(1.1);
        Assert.Contains($"Interstitial {Interstitial}: NotLoaded", _network.Debugger!.body!.Text);

        _network.SetCreativeDebuggerEnabled(true);
        // The ad is already closed, so the creative comes from LastShown and not from Showing.
        Assert.Contains(_network.LastShown!.Value.Creative.Title, _network.Debugger!.body!.Text);
        _network.SetCreativeDebuggerEnabled(false);
        // Switching the creative debugger off leaves no debugger at all, although the mediation
        // one was opened earlier.
        Assert.Null(_network.Debugger);
    }
}
