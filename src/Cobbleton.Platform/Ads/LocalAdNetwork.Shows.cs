using System.Globalization;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Engine.UI;

namespace Cobbleton.Platform.Ads;

/// <summary>The full-screen ads and the banner, drawn from the templates "Ads/FullScreen" and "Ads/Banner".</summary>
public sealed partial class LocalAdNetwork
{
    private const string FullScreenTemplate = "Ads/FullScreen";
    private const string BannerTemplate = "Ads/Banner";

    /// <summary>Above the pages (up to 30), below the tutorial overlay (60) and the popups (100 and up), whose dim covers it.</summary>
    public const int BannerSortingOrder = 50;

    /// <summary>The camera that draws the game's pages and popups; the banner is drawn in among them.</summary>
    public Engine.Rendering.Camera? PagesCamera { get; set; }

    private HouseAdView? _fullscreen;
    private HouseAdView? _banner;

    /// <summary>The full-screen ad on the screen now, if any.</summary>
    public HouseAdView? Showing => _fullscreen;

    public HouseAdView? BannerView => _banner;

    /// <summary>The unit and creative of the last ad that was displayed, for the creative debugger.</summary>
    public (AdUnit Unit, HouseAdCreative Creative)? LastShown { get; private set; }

    /// <summary>A shown banner left the screen.</summary>
    public event Action<string, AdInfo>? BannerCollapsed;

    public IReadOnlyDictionary<string, string> BannerParameters => _bannerParameters;

    public void ShowInterstitial(string unitId) => ShowFullscreen(Unit(unitId, AdFormat.Interstitial));

    public void ShowRewardedAd(string unitId) => ShowFullscreen(Unit(unitId, AdFormat.Rewarded));

    /// <summary>
    /// Loads a banner. Whatever edge is asked for, it is drawn in the band under the counters, the one strip of
    /// both the map and the level where it hides nothing the player plays with.
    /// </summary>
    public void CreateBanner(string unitId, BannerPosition position) => Load(Unit(unitId, AdFormat.Banner));

    public void SetBannerExtraParameter(string unitId, string key, string value) => _bannerParameters[unitId + "/" + key] = value;

    public void ShowBanner(string unitId)
    {
        var unit = Unit(unitId, AdFormat.Banner);
        if (unit.State != AdUnitState.Ready || unit.Creative is null)
            return;
        _banner ??= Instantiate(BannerTemplate);
        PlaceAmongPages(_banner);
        _banner.Fill(unit.Creative);
        _banner.GameObject.SetActive(true);
        Remember(unit, unit.Creative);
        RevenuePaid?.Invoke(AdFormat.Banner, unitId, InfoOf(unit));
    }

    public void HideBanner(string unitId)
    {
        var unit = Unit(unitId, AdFormat.Banner);
        if (_banner is not { GameObject.ActiveSelf: true })
            return;
        _banner.GameObject.SetActive(false);
        Later(0, () => BannerCollapsed?.Invoke(unitId, InfoOf(unit)));
    }

    private void ShowFullscreen(AdUnit unit)
    {
        if (unit.State != AdUnitState.Ready || unit.Creative is null)
        {
            Later(0, () => DisplayFailed?.Invoke(unit.Format, unit.Id, new AdError(-23, "The ad is not ready")));
            return;
        }
        if (_fullscreen is not null)
        {
            Later(0, () => DisplayFailed?.Invoke(unit.Format, unit.Id, new AdError(-24, "Another ad is showing")));
            return;
        }
        HouseAdView view;
        try
        {
            view = Instantiate(FullScreenTemplate);
        }
        catch (Exception e) when (e is ContentException or InvalidOperationException or KeyNotFoundException or FileNotFoundException)
        {
            Later(0, () => DisplayFailed?.Invoke(unit.Format, unit.Id, new AdError(-5, e.Message)));
            return;
        }
        var creative = unit.Creative;
        var info = InfoOf(unit);
        unit.State = AdUnitState.Showing;
        _fullscreen = view;
        view.Fill(creative);
        view.Closed += () => Close(unit, view, info);
        view.Clicked += () => OnClicked(unit, view, info);
        var rewarded = unit.Format == AdFormat.Rewarded;
        view.SetClosable(!rewarded);
        view.SetCountdown("");
        Remember(unit, creative);
        Later(0, () =>
        {
            Displayed?.Invoke(unit.Format, unit.Id, info);
            RevenuePaid?.Invoke(unit.Format, unit.Id, info);
            if (IsCreativeDebuggerEnabled)
                ShowCreativeDebugger();
        });
        if (rewarded)
            Countdown(unit, view, info).Forget("Rewarded ad countdown");
    }

    /// <summary>Counts the rewarded ad down a second at a time, then grants the reward and lets it be closed.</summary>
    private async Task Countdown(AdUnit unit, HouseAdView view, AdInfo info)
    {
        for (var left = RewardSeconds; left > 0; left--)
        {
            view.SetCountdown(string.Format(CultureInfo.InvariantCulture, "Reward in {0}", left));
            await World.Current.Frames.RealDelay(1);
            if (_fullscreen != view)
                return;
        }
        view.SetCountdown("");
        view.SetClosable(true);
        RewardReceived?.Invoke(unit.Id, info);
    }

    /// <summary>The call to action leads back to the game, as closing does once the ad may be closed.</summary>
    private void OnClicked(AdUnit unit, HouseAdView view, AdInfo info)
    {
        Log.Info($"[Ads] house ad {info.CreativeId} tapped");
        if (view.IsClosable)
            Close(unit, view, info);
    }

    private void Close(AdUnit unit, HouseAdView view, AdInfo info)
    {
        if (_fullscreen != view)
            return;
        _fullscreen = null;
        GameObject.Destroy(view.GameObject);
        unit.State = AdUnitState.NotLoaded;
        unit.Creative = null;
        Later(0, () => Hidden?.Invoke(unit.Format, unit.Id, info));
    }

    private void Remember(AdUnit unit, HouseAdCreative creative) => LastShown = (unit, creative);

    /// <summary>
    /// With the pages' camera known, the banner is drawn by it just above the pages, so a popup opened over the
    /// page covers the banner too; without one it floats over everything.
    /// </summary>
    private void PlaceAmongPages(HouseAdView banner)
    {
        if (PagesCamera is not { } camera || banner.GameObject.GetComponent<Canvas>() is not { } canvas)
            return;
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 1;
        canvas.SortingOrder = BannerSortingOrder;
    }

    private static HouseAdView Instantiate(string template)
    {
        var instance = World.Current.Get<AssetRegistry>().Load<Template>(template).Instantiate();
        GameObject.DontDestroyOnLoad(instance);
        return instance.GetComponent<HouseAdView>()
            ?? throw new InvalidOperationException($"The template {template} has no {nameof(HouseAdView)}.");
    }
}
