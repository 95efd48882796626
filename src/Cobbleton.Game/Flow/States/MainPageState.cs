/*
 * Runs a visit to the main page and pairs each entry with an exit. Entry turns the core gameplay
 * camera off, subscribes the controllers, shows the page and the banner, and then updates the
 * controllers. Exit unsubscribes first, so the controllers no longer react while the page is being
 * hidden.
 */
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Flow.Pages;
using Cobbleton.Game.Gameplay.Cameras;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.UI.Service;
using Stateless;

namespace Cobbleton.Game.Flow.States;

/// <summary>The main page with the mall map.</summary>
public sealed class MainPageState : AppState<MainPage, MainPageViewShowParams>
{
    private readonly HomePageControllersManager _homePageControllersManager;
    private readonly VisabilityManager _visabilityManager;
    private readonly IBannerAdProvider _bannerAdProvider;

    public MainPageState(MainPage page, GameClient gameClient, IUIService uiService, IStatesService statesService, HomePageControllersManager homePageControllersManager, VisabilityManager visabilityManager, IBannerAdProvider bannerAdProvider)
        : base(AppStateTriggers.MainPage, page, gameClient, uiService, statesService)
    {
        _homePageControllersManager = homePageControllersManager;
        _visabilityManager = visabilityManager;
        _bannerAdProvider = bannerAdProvider;
        // Done once at construction, while Subscribe and UnSubscribe repeat with every visit.
        _homePageControllersManager.Init();
    }

    protected override void Configure(StateMachine<IAppState, AppStateTrigger>.StateConfiguration stateConfig, IReadOnlyDictionary<Type, IAppState> allStates)
    {
        stateConfig.Permit(AppStateTriggers.Level, allStates[typeof(LevelState)]);
        // The entry action is bound to the MainPage trigger, which both the game state and the
        // level state use to come here.
        stateConfig.OnEntryFromAsync(AppStateTriggers.MainPage, OnEnterAsync);
        stateConfig.OnExitAsync(OnExitAsync);
    }

    protected override async Task OnEnterAsync(StateMachine<IAppState, AppStateTrigger>.Transition transition)
    {
        _visabilityManager.SetGameCoreCameraEnabled(false);
        _homePageControllersManager.Subscribe();
        await base.OnEnterAsync(transition);
        await ShowMainUiAsync(new MainPageViewShowParams());
        _bannerAdProvider.ShowBanner();
        _homePageControllersManager.Update();
    }

    private async Task OnExitAsync()
    {
        _homePageControllersManager.UnSubscribe();
        await HideMainUiAsync();
        // The map is hidden only after the page's own hide has finished.
        _visabilityManager.HideMap();
    }
}
