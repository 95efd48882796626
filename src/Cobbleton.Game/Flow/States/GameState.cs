/*
 * Prepares the running game between loading and the main page. Entry updates the stored fields,
 * swaps the previous state's page for the background, starts the feature systems and queues the
 * trigger for the main page. The session clock and the two completion lists are static, so other
 * code can read them without this object; pausing the application empties the lists and resuming
 * restarts the clock.
 */
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Events;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.Startup;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Storage;
using Cobbleton.Game.Core.Storage.Fields;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Flow.Background;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Analytics;
using Cobbleton.Game.UI.Service;
using Stateless;

namespace Cobbleton.Game.Flow.States;

/// <summary>The game state, entered once per launch: bookkeeping, the background page, the feature systems.</summary>
public sealed class GameState : AppState<BackgroundPage, BackgroundPageViewShowParams>, IEventListener<EventOnApplicationPause>
{
    /// <summary>
    /// Set when the state is constructed, which is before it is entered, and again on each resume.
    /// After a resume at 12:30, the session time at 12:31 is 60 seconds, whatever was played before
    /// the pause.
    /// </summary>
    private static DateTime _sessionStart;
    private readonly FeaturesSystemContainer _featuresSystemContainer;
    private readonly IBannerAdProvider _bannerAdProvider;

    public GameState(BackgroundPage page, GameClient gameClient, IUIService uiService, IStatesService statesService, FeaturesSystemContainer featuresSystemContainer, IBannerAdProvider bannerAdProvider)
        : base(AppStateTriggers.Game, page, gameClient, uiService, statesService)
    {
        _featuresSystemContainer = featuresSystemContainer;
        _bannerAdProvider = bannerAdProvider;
        _sessionStart = AppTimeAdapter.Now;
    }

    public static List<int> CurrentSessionCompletedLevels { get; } = new();

    public static List<int> CurrentSessionCompletedTasks { get; } = new();

    /// <summary>Seconds since the session started, rounded half to even.</summary>
    public static int TimeFromStartCurrentSession => (int)Math.Round((AppTimeAdapter.Now - _sessionStart).TotalSeconds, MidpointRounding.ToEven);

    protected override void Configure(StateMachine<IAppState, AppStateTrigger>.StateConfiguration stateConfig, IReadOnlyDictionary<Type, IAppState> allStates)
    {
        stateConfig.Permit(AppStateTriggers.MainPage, allStates[typeof(MainPageState)]);
        stateConfig.Permit(AppStateTriggers.Level, allStates[typeof(LevelState)]);
        stateConfig.OnEntryAsync(OnEnterAsync);
    }

    protected override async Task OnEnterAsync(StateMachine<IAppState, AppStateTrigger>.Transition transition)
    {
        await base.OnEnterAsync(transition);
        var storage = StorageData.Instance;
        // The Field calls from here on throw if a stored field is not installed, which stops the
        // entry before the main page is queued.
        EndOnboarding(Field<NextLevel>(storage).Value);
        // The listener answers later changes of the flag; a value that is already set is not acted
        // on here.
        Field<IsSkipAds>(storage).ValueUpdateEvnt.AddListener(OnSkipAdsChanged);
        Field<GameNum>(storage).Value += 1;
        EventSystem.Subscribe(this);
        ResetSessionData();
        var isFirstLaunch = Field<IsFirstLaunch>(storage).Value;
        await ShowMainUiAsync(new BackgroundPageViewShowParams(isFirstLaunch));
        // The loading state's exit leaves its page up, so it is hidden here, after the background
        // is shown, and no gap appears between the two.
        if (transition.Source is { } source)
            await _uiService.HideElement(source.MainUi);
        _featuresSystemContainer.Init();
        // Queued rather than awaited, because this method still runs inside the transition into
        // this state.
        AppFlow.AddTask(FireMainPage);
    }

    /// <summary>Onboarding events stop once the player has reached the eighth level.</summary>
    internal static void EndOnboarding(int nextLevel)
    {
        // With a next level of 7 the events go on; with 8 they are switched off, and nothing here
        // switches them on again.
        if (AnalyticsController.IsSendOnboarding && nextLevel >= 8)
            AnalyticsController.IsSendOnboarding = false;
    }

    /// <summary>
    /// Only a change to true acts; a change back to false does not bring the banner back.
    /// </summary>
    private void OnSkipAdsChanged(bool isSkipAds)
    {
        if (isSkipAds)
            _bannerAdProvider.HideBanner();
    }

    /// <summary>
    /// Writes the last play date only; the session clock and the completion lists are left as they
    /// are.
    /// </summary>
    public void ResetSessionData() => Field<LastPlayDate>(StorageData.Instance).Value = AppTimeAdapter.Now;

    public void OnEvent(EventOnApplicationPause evnt)
    {
        if (evnt.pause)
        {
            CurrentSessionCompletedLevels.Clear();
            CurrentSessionCompletedTasks.Clear();
        }
        else
            _sessionStart = AppTimeAdapter.Now;
    }

    private static T Field<T>(StorageData storage) where T : class, IStorageDataField =>
        storage.Get<T>() ?? throw new InvalidOperationException($"The stored field {typeof(T).Name} is not installed.");

    private Task FireMainPage() => _statesService.FireAsync(AppStateTriggers.MainPage);
}
