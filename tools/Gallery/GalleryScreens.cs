using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Flow.DebugOptions;
using Cobbleton.Game.Flow.Settings;
using Cobbleton.Game.Gameplay.Rewards;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Connectivity;
using Cobbleton.Game.UI;
using Cobbleton.Game.UI.Service;
using Cobbleton.Platform.Ads;
using Cobbleton.Samples.BonusPopups;

namespace Cobbleton.Tools.Gallery;

/// <summary>
/// The screens in the order the gallery shows them. Popups open through the game's UI service with the parameters
/// the game would pass (the sample bonus popup, which the game does not ship, once <see cref="SamplePopups"/> has
/// put it in); the house ads open through the ad network with the game's own ad units.
/// </summary>
internal static class GalleryScreens
{
    public static readonly IReadOnlyList<GalleryScreen> All =
    [
        Popup<SettingsPopup>(new SettingsPopupViewShowParams()),
        Popup<LevelSettingsPopup>(new LevelSettingsPopupViewShowParams()),
        Popup<LanguagesPopup>(new LanguagesPopupViewShowParams()),
        Popup<LostConnectionPopup>(new LostConnectionPopupViewShowParams()),
        Popup<NoConnectionPopup>(new NoConnectionPopupViewShowParams()),
        Popup<DebugConsolePopup>(new DebugConsolePopupViewShowParams()),
        Popup<SampleBonusPopup>(new SampleBonusParams(new Reward(ResourceType.Dollars, 150), new Reward(ResourceType.Energy, 10), new Reward(ResourceType.Mega_Hint, 2))),
        new("Interstitial", () => ShowFullscreen(Config.InterstitialAdUnitId, rewarded: false), () => Tap(Network.Showing)),
        new("Rewarded", () => ShowFullscreen(Config.RewardedAdUnitId, rewarded: true), () => Tap(Network.Showing)),
        new("Banner", ShowBanner, () =>
        {
            Network.HideBanner(Config.BannerAdUnitId);
            return Task.CompletedTask;
        }),
        new("MediationDebugger", () => Open(Network.ShowMediationDebugger), () => Tap(Network.Debugger)),
        new("CreativeDebugger", () => Open(Network.ShowCreativeDebugger), () => Tap(Network.Debugger)),
    ];

    public static IEnumerable<string> Names => All.Select(s => s.Name);

    private static IUIService Ui => MainApp.Resolve<IUIService>();

    private static LocalAdNetwork Network => MainApp.Resolve<LocalAdNetwork>();

    private static ADConfig Config => MainApp.Resolve<ADConfig>();

    private static GalleryScreen Popup<T>(IUIViewShowParams parameters) where T : class, IUIElement =>
        new(typeof(T).Name, () => Ui.ShowElement<T>(parameters), () => Ui.HideElement<T>());

    private static Task Open(Action show)
    {
        show();
        return Task.CompletedTask;
    }

    private static async Task ShowFullscreen(string unitId, bool rewarded)
    {
        if (rewarded)
            Network.LoadRewardedAd(unitId);
        else
            Network.LoadInterstitial(unitId);
        await UntilReady(unitId);
        if (rewarded)
            Network.ShowRewardedAd(unitId);
        else
            Network.ShowInterstitial(unitId);
    }

    private static async Task ShowBanner()
    {
        var unitId = Config.BannerAdUnitId;
        Network.CreateBanner(unitId, BannerPosition.BottomCenter);
        await UntilReady(unitId);
        Network.ShowBanner(unitId);
    }

    /// <summary>Waits for the network's load, which takes a moment of real time like a real network's.</summary>
    private static async Task UntilReady(string unitId)
    {
        while (Network.FindUnit(unitId)?.State is not (AdUnitState.Ready or AdUnitState.Showing))
            await World.Current.Frames.NextFrame();
    }

    /// <summary>Closes a house ad the way its close button does, whether or not the button shows yet.</summary>
    private static Task Tap(HouseAdView? view)
    {
        view?.closeButton?.OnClick.Invoke();
        return Task.CompletedTask;
    }
}
