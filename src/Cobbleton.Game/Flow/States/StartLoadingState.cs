/*
 * Takes the launch from the loading page to the game. Entry shows the page, starts the music
 * without waiting for it, runs LaunchPreparations step by step and then queues the trigger for the
 * game state. The steps differ in how they fail: missing consent throws and the game trigger is
 * never queued, while an error from the online services is swallowed and loading continues.
 */
using System.Globalization;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Flow.Background;
using Cobbleton.Game.Flow.Events;
using Cobbleton.Game.Flow.Loading;
using Cobbleton.Game.Flow.Privacy;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Game.UI.Service;
using Cobbleton.Platform.OnlineServices;
using Stateless;

namespace Cobbleton.Game.Flow.States;

/// <summary>The loading state: the loading page, the loading steps with the privacy consent, then the game.</summary>
public sealed class StartLoadingState(
    LoadingPage page,
    GameClient gameClient,
    IUIService uiService,
    IStatesService statesService,
    BackgroundMusicController backgroundMusicController,
    InterstitialAdCountController interstitialAdCountController)
    : AppState<LoadingPage, LoadingPageViewShowParams>(AppStateTriggers.StartLoading, page, gameClient, uiService, statesService)
{
    private readonly string environment = "production";

    protected override void Configure(StateMachine<IAppState, AppStateTrigger>.StateConfiguration stateConfig, IReadOnlyDictionary<Type, IAppState> allStates)
    {
        stateConfig.Permit(AppStateTriggers.Game, allStates[typeof(GameState)]);
        stateConfig.OnEntryAsync(OnEnterAsync);
        stateConfig.OnExitAsync(OnExitAsync);
    }

    protected override async Task OnEnterAsync(StateMachine<IAppState, AppStateTrigger>.Transition transition)
    {
        await base.OnEnterAsync(transition);
        await ShowMainUiAsync(new LoadingPageViewShowParams());
        backgroundMusicController.PlayBackgroundMusic().Forget("Background music");
        // Must finish before the trigger is queued; an exception from it leaves this method, and
        // the game state is not entered.
        await LaunchPreparations();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Loading] Completed in {0}s", GameClient.StartupSeconds));
        AppFlow.AddTask(FireGame);
    }

    /// <summary>
    /// Nothing is hidden on exit: the game state takes this page down itself once its background is
    /// up.
    /// </summary>
    private Task OnExitAsync() => Task.CompletedTask;

    /// <summary>The loading steps; the bar moves by the increments given.</summary>
    public async Task LaunchPreparations()
    {
        // The increments come to 20, 40 and 70 before the online services are tried; the last one
        // follows whether or not they started.
        LoadingPageMainPresenter.SetLoadingValue(20);
        await DataTrackingRequest();
        LoadingPageMainPresenter.SetLoadingValue(20);
        interstitialAdCountController.Reset(InterstitialShowPlace.LevelCompleted);
        // Consent is settled before the online services are initialised, so a refusal means they
        // are never started.
        await PrivacyRequest();
        LoadingPageMainPresenter.SetLoadingValue(30);
        try
        {
            await OnlineServices.InitializeAsync(environment);
        }
        catch (Exception)
        {
            // The online services are a convenience; loading goes on without them.
        }
        LoadingPageMainPresenter.SetLoadingValue(100);
    }

    public Task DataTrackingRequest()
    {
        // Nothing is asked of the player here: listeners are told true at once, and the returned
        // task is already complete.
        EventSystem.Raise(new EventDataTrackingResult(true));
        return Task.CompletedTask;
    }

    /// <summary>Shows the consent popup until it is closed; the step fails unless consent was given, so a popup that failed to show is no consent.</summary>
    public async Task PrivacyRequest()
    {
        var accepted = MainApp.Resolve<IsPrivacyAccepted>();
        // Consent stored earlier skips the popup, so a player who has accepted is not asked again.
        if (accepted.Value)
            return;
        await _uiService.QueueElement<PrivacyPolicyPopup>(new PrivacyPolicyPopupViewShowParams());
        // Reads the same field again, because the popup's accept button sets it while this method
        // waits.
        if (!accepted.Value)
            throw new InvalidOperationException("The privacy consent popup closed without consent.");
    }

    private Task FireGame() => _statesService.FireAsync(AppStateTriggers.Game);
}
