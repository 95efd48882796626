/*
 * Registers the game's bindings and then drives the boot sequence. SubsystemRegistration runs the
 * installers, and BeforeSceneLoad resolves the client, whose creation hook starts Init without
 * waiting for it. Init loads configs, installs stored data, sets up remote configuration, audio
 * and the states, and finally queues the first trigger. The order matters, because later steps
 * resolve what earlier ones have loaded or bound.
 */
using System.Diagnostics;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Commands;
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Core.RemoteConfig;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Flow.Settings;
using Cobbleton.Game.Flow.States;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Services.Audio;
using Cobbleton.Game.UI;
using Cobbleton.Game.UI.Service;
using Cobbleton.Platform.Analytics;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Core.Startup;

/// <summary>The game's client: created before the first scene loads, it runs the boot sequence.</summary>
public sealed class GameClient
{
    public const string StartLoadingSceneName = "StartLoading";

    private static readonly Stopwatch StartupStopwatch = new();

    private readonly DependencyContainer _appContainer;
    private readonly IStatesService _statesService;

    public GameClient(DependencyContainer appContainer, IStatesService statesService, IUIService uiService)
    {
        // The UI service is not kept; asking for it here makes the container supply it before the
        // client exists.
        _ = uiService;
        _appContainer = appContainer;
        _statesService = statesService;
        // Touches already arrive as one mouse-like pointer on the desktop, so there is no multi-touch to turn off.
        PublisherSdk.GameStarted();
    }

    /// <summary>Every application state, by class, in the order they were created.</summary>
    public Dictionary<Type, IAppState> States { get; } = new();

    public static double StartupSeconds => StartupStopwatch.Elapsed.TotalSeconds;

    public static void SubsystemRegistration(DependencyContainer container)
    {
        StartupStopwatch.Restart();
        container.Bind<GameClient>().Single().WhenCreated(client => client.Init().Forget("Boot sequence"));
        container.Bind<FeaturesInstaller>().Single();
        container.Install<ServicesInstaller>();
        container.Install<ConfigsInstaller>();
        container.Install<StatesInstaller>();
        container.Install<UIElementsInstaller>();
        container.Install<ExemplarsInstaller>();
        // Bound as single, so Init later calls InstallStorageData on this same instance.
        var features = container.Resolve<FeaturesInstaller>();
        container.Install(features);
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    public static void BeforeSceneLoad() => MainApp.Resolve<GameClient>();

    /// <summary>The boot sequence; each step starts when the one before has returned, and a failure ends it there.</summary>
    public async Task Init()
    {
        // Must come first: GameConfig is read from this container, and stored fields such as
        // Dollars take their starting value from GameConfig.
        await _appContainer.Resolve<GameConfigContainer>().LoadConfigs();

        var gameConfig = _appContainer.Resolve<GameConfig>();
        var remoteConfig = _appContainer.Resolve<IRemoteConfigService>();
        // A missing text asset counts as an empty object and gives no defaults, while malformed
        // JSON throws and ends the boot.
        var defaults = ParseDefaults(gameConfig.remoteConfigDefaultsTXT?.Text ?? "{}");
        // Not awaited, unlike InitRemoteConfig below, which receives the same defaults.
        remoteConfig.ApplyDefaults(defaults).Forget("Remote configuration defaults");

        _appContainer.Install<StorageDataInstaller>();
        _appContainer.Resolve<FeaturesInstaller>().InstallStorageData();
        // The stored fields are bound as eager, so this creates those not made yet, and each
        // registers and loads itself. The audio settings read below depend on stored data being in
        // place.
        _appContainer.ResolveEager();

        await remoteConfig.InitRemoteConfig(defaults);
        remoteConfig.LoadRemoteData();

        _appContainer.Resolve<IAudioService>()
            .VolumeMusic(_appContainer.Resolve<IsMusicOn>().Value)
            .VolumeSounds(_appContainer.Resolve<IsSoundOn>().Value);

        // Resolved for the side effect: a state built on AppState adds itself to States in its
        // constructor, and only states found there are set up below.
        _appContainer.Resolve<StartLoadingState>();
        _appContainer.Resolve<MainPageState>();
        _appContainer.Resolve<GameState>();
        _appContainer.Resolve<LevelState>();
        // Analytics must exist before the loading sequence's data-tracking decision, which it waits for.
        _appContainer.Resolve<Services.Analytics.IAnalyticsService>();
        _appContainer.Resolve<Services.Ads.IADService>().Initialize();

        var launch = _appContainer.Resolve<AppLaunchState>();
        // Must precede SetupState, since StatesService.Configure throws until the machine has been
        // started.
        _statesService.StartStateMachine(launch);
        // Iterates over a copy, so a state created during setup cannot invalidate the enumeration.
        foreach (var state in States.Values.ToList())
            state.SetupState(States);

        if (World.Current.Scenes.ActiveScene.Name == StartLoadingSceneName)
            AppFlow.AddTask(FireAppLaunch);
        else
            AppFlow.AddTask(FireStartLoading);
    }

    private Task FireAppLaunch() => _statesService.FireAsync(AppStateTriggers.AppLaunch);

    private Task FireStartLoading() => _statesService.FireAsync(AppStateTriggers.StartLoading);

    /// <summary>
    /// Values stay JSON tokens: {"a": 1} gives the key "a" with a JToken holding 1, not an int.
    /// </summary>
    private static Dictionary<string, object?> ParseDefaults(string text) =>
        JObject.Parse(text).Properties().ToDictionary(p => p.Name, p => (object?)p.Value);
}
