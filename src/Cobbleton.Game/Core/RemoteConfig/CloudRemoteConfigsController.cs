/*
 * Feeds one list of entries from three sources in turn. ApplyDefaults parses the shipped texts,
 * InitRemoteConfig applies what the backend answers after receiving the defaults, and
 * LoadRemoteData starts a fetch once the dependency check has finished. A successful fetch is only
 * activated and marked; a handler on the states service applies it at the next transition.
 * ApplyDefaults should come first, because entries with data lay remote records over the shipped
 * text they remember from it.
 */
using System.Globalization;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;
using Cobbleton.Game.Core.Configs;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Platform.RemoteConfig;

namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>
/// Turns the remote configuration's JSON texts into the configs' data: the shipped defaults at start, the service's
/// values once it is initialised, and fetched values once, at the first state transition after the fetch.
/// </summary>
public sealed class CloudRemoteConfigsController : IRemoteConfigsController, IRemoteValues
{
    /// <summary>
    /// Static, so it outlives a controller. It turns true after the defaults pass even when some
    /// entries were corrupt.
    /// </summary>
    public static bool DefaultConfigApplied { get; private set; }

    private readonly IStatesService _statesService;
    private readonly RemoteConfigBackend _backend;
    private readonly List<Config> _configs;
    private readonly List<IUpdatable> _updateblesConfigs;
    private bool _isCloudInitialized;
    private FetchStatus _dataFetchStatus = FetchStatus.NONE;
    /// <summary>
    /// Set only by TryApplyRemoteConfigs. The pass made by InitRemoteConfig leaves it false, so
    /// that pass does not use up the single application of fetched values.
    /// </summary>
    private bool _isConfigApplyied;

    public CloudRemoteConfigsController(
        IStatesService statesService,
        RemoteConfigBackend backend,
        GameConfig gameConfig,
        ProductsConfig productsConfig,
        ClientsDataConfig clientsDataConfig,
        LocationsConfig locationsConfig,
        ADConfig adConfig,
        InterstitialAdConfig interstitialAdConfig,
        BonusPopupsClaimDelayConfig bonusPopupsClaimDelayConfig)
    {
        _statesService = statesService;
        _backend = backend;
        // The text given to each entry is the key looked up in both the defaults and the backend,
        // so changing one cuts that config off from its values.
        _configs = new List<Config>
        {
            new CoinsRemoteConfig(gameConfig),
            new RemoteConfigWithData<InterstitialAdConfig, InterstitialAdConfigData>("InterstitialConfig", interstitialAdConfig),
            new RemoteConfigWithData<BonusPopupsClaimDelayConfig, BonusPopupsClaimDelayData>(BonusPopupsClaimDelayConfig.RemoteKey, bonusPopupsClaimDelayConfig),
            new RemoteConfigWithData<ProductsConfig, ProductsConfigData>("ProductsConfig", productsConfig),
            new RemoteConfigWithData<ADConfig, AdConfigData>("AdConfig", adConfig),
            new RemoteConfigWithData<ClientsDataConfig, ClientsData>("ClientsConfig", clientsDataConfig),
            new RemoteConfigWithData<LocationsConfig, LocationsConfigData>("LocationsConfig", locationsConfig),
        };
        // A config that gains an entry above must be listed here too, or its data changes without
        // CallUpdated being called.
        _updateblesConfigs = new List<IUpdatable> { gameConfig, productsConfig, interstitialAdConfig, bonusPopupsClaimDelayConfig, adConfig, clientsDataConfig, locationsConfig };
    }

    public FetchStatus FetchStatus => _dataFetchStatus;

    /// <summary>
    /// Unlike ApplyConfigs, this does not call CallUpdated, so configs filled here announce
    /// nothing.
    /// </summary>
    public void ApplyDefaults(IReadOnlyDictionary<string, object?> defaults)
    {
        Log.Info("Applying remote configs...");
        foreach (var config in _configs)
            Guarded(config, () => config.ApplyDefaults(defaults));
        DefaultConfigApplied = true;
    }

    public async Task InitRemoteConfig(IReadOnlyDictionary<string, object?> defaults)
    {
        await _backend.SetDefaultsAsync(defaults);
        ApplyConfigs();
    }

    public void LoadRemoteData()
    {
        // The check may end before or after this call. A finished check is used directly through
        // its stored status; otherwise the event delivers it later.
        if (CloudDependenciesChecker.IsDependenciesStatusChecked)
            InitializeCloud(CloudDependenciesChecker.DependencyStatus);
        else
            CloudDependenciesChecker.DependenciesChecked += InitializeCloud;
    }

    public bool TryApplyRemoteConfigs()
    {
        // Gives false before the cloud is initialised, without a successful fetch, and after the
        // values were applied once, so repeated calls are harmless.
        if (!_isCloudInitialized || _dataFetchStatus != FetchStatus.SUCCESS || _isConfigApplyied)
            return false;
        ApplyConfigs();
        // Set after ApplyConfigs returns: an exception out of CallUpdated leaves the flag false,
        // and a later call applies the values again.
        _isConfigApplyied = true;
        return true;
    }

    string IRemoteValues.GetString(string key) => _backend.GetString(key);

    private void ApplyConfigs()
    {
        Log.Info("Applying remote configs...");
        foreach (var config in _configs)
            Guarded(config, () => config.ApplyConfig(this));
        // A second loop, so that whoever reacts to one config's update already finds the other
        // configs filled. Configs whose entry failed are notified as well.
        foreach (var updatable in _updateblesConfigs)
            updatable.CallUpdated();
    }

    /// <summary>
    /// Keeps one bad entry from stopping the rest. With malformed JSON under "AdConfig", parsing
    /// throws before the data is assigned, so that config keeps its previous data, an error is
    /// logged and "ClientsConfig" is applied next.
    /// </summary>
    private static void Guarded(Config config, Action apply)
    {
        try
        {
            apply();
        }
        catch (Exception e)
        {
            Log.Error(config.Name + " remote config corrupted: " + e.Message);
        }
    }

    private void InitializeCloud(int status)
    {
        // Removing a handler that was not added does nothing, so this also suits the direct call
        // from LoadRemoteData.
        CloudDependenciesChecker.DependenciesChecked -= InitializeCloud;
        Log.Info("Initialising the remote configuration.");
        if (status != 0)
        {
            Log.Error($"Could not resolve all remote configuration dependencies: {status}");
            return;
        }
        _isCloudInitialized = true;
        Log.Info("Fetching data...");
        FetchAndComplete().Forget("Remote configuration fetch");
    }

    private async Task FetchAndComplete()
    {
        var fetch = _backend.FetchAsync(TimeSpan.Zero);
        try
        {
            await fetch;
        }
        catch (Exception)
        {
            // The outcome is read from the task and the fetch information below.
        }
        await FetchComplete(fetch);
    }

    private async Task FetchComplete(Task task)
    {
        Log.Info(task.IsCanceled ? "Fetch canceled." : task.IsFaulted ? "Fetch encountered an error." : "Fetch completed successfully!");
        // The task's outcome chose only the log line above; the backend's own record of the last
        // fetch decides what happens next.
        var info = _backend.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // Awaited before the status and the subscription: if activation throws, the status
                // stays NONE and no transition tries to apply the values.
                await _backend.ActivateAsync();
                Log.Info(string.Format(CultureInfo.CurrentCulture, "{0} Remote data loaded and ready (last fetch time {1}).", AppTimeAdapter.Now, info.FetchTime));
                _dataFetchStatus = FetchStatus.SUCCESS;
                _statesService.PreTransitionStartedAsync += OnPreStateTransitionStarted;
                break;
            case LastFetchStatus.Failure:
                _dataFetchStatus = FetchStatus.FALURE;
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.CurrentCulture));
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Info("Fetch failed for unknown reason");
                break;
            // A fetch still pending counts as a failure here, and nothing in this class asks
            // again.
            case LastFetchStatus.Pending:
                _dataFetchStatus = FetchStatus.FALURE;
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    private Task OnPreStateTransitionStarted(IAppState state)
    {
        // The first test covers values already applied by a direct call to TryApplyRemoteConfigs;
        // the handler then only detaches itself.
        if (_isConfigApplyied || TryApplyRemoteConfigs())
            _statesService.PreTransitionStartedAsync -= OnPreStateTransitionStarted;
        return Task.CompletedTask;
    }

    /// <summary>Gives the one controller: the container's binding when there is one, else a new one bound now.</summary>
    public sealed class Factory(DependencyContainer container)
    {
        public IRemoteConfigsController Create()
        {
            if (container.HasBinding<IRemoteConfigsController>())
                return container.Resolve<IRemoteConfigsController>();
            var controller = container.Instantiate<CloudRemoteConfigsController>();
            // Bound at once, so the next Create on this container resolves this instance instead
            // of building a second with its own flags and handlers.
            container.Bind<IRemoteConfigsController>().ToInstance(controller);
            return controller;
        }
    }
}
