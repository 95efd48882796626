/*
 * Runs one visit to the level page from entry to exit. Entry subscribes the controllers, opens a
 * fresh cancellation, starts the interstitial, shows the page and then the banner, and updates the
 * controllers last. Exit unsubscribes them, cancels the visit and hides the page, so work holding
 * the visit's token can stop before the page goes.
 */
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Flow.Pages;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Gameplay.Level;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.UI.Service;
using Stateless;

namespace Cobbleton.Game.Flow.States;

/// <summary>The level page with the merge gameplay; each visit has its own cancellation.</summary>
public sealed class LevelState : AppState<LevelPage, LevelPageViewShowParams>
{
    private readonly LevelPageControllersManager _levelPageControllersManager;
    private readonly IBannerAdProvider _bannerAdProvider;
    private readonly InterstitialSystem _interstitialSystem;
    /// <summary>
    /// Null until the first visit. It is kept after an exit, so VisitToken stays cancelled until
    /// the next entry replaces the source.
    /// </summary>
    private CancellationTokenSource? _visit;

    public LevelState(LevelPage page, GameClient gameClient, IUIService uiService, IStatesService statesService, LevelPageControllersManager levelPageControllersManager, IBannerAdProvider bannerAdProvider, InterstitialSystem interstitialSystem)
        : base(AppStateTriggers.Level, page, gameClient, uiService, statesService)
    {
        _levelPageControllersManager = levelPageControllersManager;
        _bannerAdProvider = bannerAdProvider;
        _interstitialSystem = interstitialSystem;
        // The constructor initialises the controllers once, ahead of the Subscribe made by each
        // entry.
        _levelPageControllersManager.Init();
    }

    /// <summary>The cancellation of the current visit; cancelled when the level is left.</summary>
    public CancellationToken VisitToken => _visit?.Token ?? CancellationToken.None;

    protected override void Configure(StateMachine<IAppState, AppStateTrigger>.StateConfiguration stateConfig, IReadOnlyDictionary<Type, IAppState> allStates)
    {
        stateConfig.Permit(AppStateTriggers.MainPage, allStates[typeof(MainPageState)]);
        stateConfig.OnEntryFromAsync(AppStateTriggers.Level, OnEnterAsync);
        stateConfig.OnExitAsync(OnExitAsync);
    }

    protected override async Task OnEnterAsync(StateMachine<IAppState, AppStateTrigger>.Transition transition)
    {
        _levelPageControllersManager.Subscribe();
        // Ends whatever still holds the previous token before a new source takes its place.
        _visit?.Cancel();
        await base.OnEnterAsync(transition);
        _visit = new CancellationTokenSource();
        // Not awaited, so the page is shown without waiting for the interstitial; the token ties
        // it to this visit.
        _interstitialSystem.OnLevelStarted(false, _visit.Token).Forget("Level-start interstitial");
        await ShowMainUiAsync(new LevelPageViewShowParams());
        _bannerAdProvider.ShowBanner();
        // Comes after the page is shown, so the controllers update against a visible page.
        _levelPageControllersManager.Update();
    }

    private async Task OnExitAsync()
    {
        _levelPageControllersManager.UnSubscribe();
        _visit?.Cancel();
        await HideMainUiAsync();
    }
}
