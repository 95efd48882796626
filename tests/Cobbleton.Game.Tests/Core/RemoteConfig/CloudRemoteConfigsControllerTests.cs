/*
 * Follows CloudRemoteConfigsController from shipped defaults through the service's first values to
 * a fetched set that waits for a state transition. Boot takes the controller through the whole
 * start-up, while tests of the early steps build it themselves and stop sooner. Progress is
 * measured by two counters: Applied counts the log line written at each apply, and _updated counts
 * the notices GameConfig raises. Most checks compare that pair, so an apply without a notice can
 * be told from one with it.
 */
using Cobbleton.Game.Core.RemoteConfig;
using Cobbleton.Game.Core.States;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Tests.Core.States;
using Cobbleton.Game.Services.Ads;
using Cobbleton.Game.Services.Ads.Interstitial;
using Cobbleton.Platform.RemoteConfig;
using Cobbleton.Testing;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cobbleton.Game.Tests.Core.RemoteConfig;

/// <summary>The controller's life: shipped defaults, the service's values, a fetch, and its one apply at the next transition.</summary>
public sealed class CloudRemoteConfigsControllerTests : IDisposable
{
    private const string Applying = "Applying remote configs...";
    private readonly CoreWorld _world = new();
    private readonly StatesService _states;
    private readonly GameConfig _gameConfig = new();
    private readonly string _remoteFile = Path.Combine(Path.GetTempPath(), "cobbleton-remote-" + Guid.NewGuid().ToString("N") + ".json");
    /// <summary>
    /// Counts notices from GameConfig only; the other configs do not feed it.
    /// </summary>
    private int _updated;

    public CloudRemoteConfigsControllerTests()
    {
        _world.Enter();
        _states = new ProbeMachine(_world.Container).States;
        // Subscribed before any controller exists, so even a notice raised by ApplyDefaults would
        // be counted.
        _gameConfig.Updated += _ => _updated++;
    }

    public void Dispose()
    {
        File.Delete(_remoteFile);
        _world.Dispose();
    }

    /// <summary>
    /// The value is JSON given as text, one of the forms a default may take; the shipped-file test
    /// passes parsed tokens instead.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, object?> Defaults = new Dictionary<string, object?> { ["Coins"] = "{\"DailyBonus\":5}" };

    /// <summary>
    /// Goes through start-up in order: defaults, service values, dependency check, then the fetch.
    /// When it returns, two applies and one GameConfig notice have normally happened, which is why
    /// tests start from (2, 1). The wait is limited to 5000 frames and does not throw when it runs
    /// out, so a caller that depends on the fetch has to check FetchStatus itself. A null address
    /// makes the fetch fail.
    /// </summary>
    private CloudRemoteConfigsController Boot(string? address, IReadOnlyDictionary<string, object?>? defaults = null, ClientsDataConfig? clients = null)
    {
        defaults ??= Defaults;
        var controller = new CloudRemoteConfigsController(_states, new RemoteConfigBackend(address, TimeSpan.FromSeconds(5)), _gameConfig, new ProductsConfig(), clients ?? new ClientsDataConfig(), new LocationsConfig(), new ADConfig(), new InterstitialAdConfig(), new Cobbleton.Game.Flow.BonusPopups.BonusPopupsClaimDelayConfig());
        controller.ApplyDefaults(defaults);
        _world.Await(controller.InitRemoteConfig(defaults));
        CloudDependenciesChecker.Init();
        // LoadRemoteData is called only after the dependency status is known, so the wait has to
        // come first.
        _world.Host.RunUntil(() => CloudDependenciesChecker.IsDependenciesStatusChecked);
        controller.LoadRemoteData();
        // The fetch reads off the frame thread; give it real time as well as frames.
        for (var i = 0; i < 5000 && controller.FetchStatus == FetchStatus.NONE; i++)
        {
            _world.Host.RunFrame();
            Thread.Sleep(1);
        }
        return controller;
    }

    private int Applied => _world.Lines.Count(l => l == Applying);

    private void Transition(AppStateTrigger trigger) => _world.Await(_states.FireAsync(trigger));

    [Fact]
    public void Defaults_apply_without_an_update_notice_and_the_service_values_with_one()
    {
        var controller = new CloudRemoteConfigsController(_states, new RemoteConfigBackend(null, TimeSpan.FromSeconds(1)), _gameConfig, new ProductsConfig(), new ClientsDataConfig(), new LocationsConfig(), new ADConfig(), new InterstitialAdConfig(), new Cobbleton.Game.Flow.BonusPopups.BonusPopupsClaimDelayConfig());
        controller.ApplyDefaults(Defaults);
        // The pair reads (applies, notices): applying defaults writes the log line but raises no
        // Updated.
        Assert.Equal((1, 0), (Applied, _updated));
        _world.Await(controller.InitRemoteConfig(Defaults));
        // InitRemoteConfig applies a second time, now with the notice, giving (2, 1).
        Assert.Equal((2, 1), (Applied, _updated));
        Assert.True(CloudRemoteConfigsController.DefaultConfigApplied);
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void Entries_apply_and_configs_hear_of_it_in_their_fixed_orders()
    {
        var heard = new List<string>();
        var products = new ProductsConfig();
        var clients = new ClientsDataConfig();
        var locations = new LocationsConfig();
        var ads = new ADConfig();
        var interstitial = new InterstitialAdConfig();
        var bonus = new Cobbleton.Game.Flow.BonusPopups.BonusPopupsClaimDelayConfig();
        _gameConfig.Updated += _ => heard.Add("GameConfig");
        products.Updated += _ => heard.Add("ProductsConfig");
        clients.Updated += _ => heard.Add("ClientsDataConfig");
        locations.Updated += _ => heard.Add("LocationsConfig");
        ads.Updated += _ => heard.Add("ADConfig");
        interstitial.Updated += _ => heard.Add("InterstitialAdConfig");
        bonus.Updated += _ => heard.Add("BonusPopupsClaimDelayConfig");
        var controller = new CloudRemoteConfigsController(_states, new RemoteConfigBackend(null, TimeSpan.FromSeconds(1)), _gameConfig, products, clients, locations, ads, interstitial, bonus);
        // This is the expected order of applying, which differs from the order of notices checked
        // at the end; changing either order in the controller breaks this test.
        string[] keys = { "Coins", "InterstitialConfig", "BonusPopupsClaimDelay", "ProductsConfig", "AdConfig", "ClientsConfig", "LocationsConfig" };

        // Every text is cut short, so each entry names itself in the order it is applied.
        controller.ApplyDefaults(keys.ToDictionary(k => k, _ => (object?)"{\"a\":"));
        // Each error starts with its key and a space, so cutting at the first space turns "Coins
        // remote config corrupted: ..." into "Coins".
        Assert.Equal(keys, _world.Errors.Select(e => e[..e.IndexOf(' ', StringComparison.Ordinal)]));
        _world.Await(controller.InitRemoteConfig(Defaults));
        // Notices come in their own order and reach every config, even those for which the service
        // values hold no entry.
        Assert.Equal(new[] { "GameConfig", "ProductsConfig", "InterstitialAdConfig", "BonusPopupsClaimDelayConfig", "ADConfig", "ClientsDataConfig", "LocationsConfig" }, heard);
    }

    [Theory]
    [InlineData("{\"DailyBonus\":\"lots\"}", true)]
    [InlineData("{\"DailyBonus\":", true)]
    [InlineData("{\"DailyBonus\":1,\"Unknown\":2}", false)]
    public void A_corrupted_entry_is_logged_by_its_key_and_the_apply_goes_on(string coins, bool corrupted)
    {
        // The rows cover a wrong value type, a text cut short and an unknown member; the last is
        // ignored, so it is no corruption.
        var controller = new CloudRemoteConfigsController(_states, new RemoteConfigBackend(null, TimeSpan.FromSeconds(1)), _gameConfig, new ProductsConfig(), new ClientsDataConfig(), new LocationsConfig(), new ADConfig(), new InterstitialAdConfig(), new Cobbleton.Game.Flow.BonusPopups.BonusPopupsClaimDelayConfig());
        var defaults = new Dictionary<string, object?> { ["Coins"] = coins };
        controller.ApplyDefaults(defaults);
        _world.Await(controller.InitRemoteConfig(defaults));
        // A bad text is parsed twice, once by ApplyDefaults and once by InitRemoteConfig, hence
        // two errors.
        Assert.Equal(corrupted ? 2 : 0, _world.Errors.Count(e => e.StartsWith("Coins remote config corrupted: ", StringComparison.Ordinal)));
        // The notice is raised once even when the entry failed, since one bad entry does not stop
        // the apply.
        Assert.Equal(1, _updated);
    }

    [Fact]
    public void Without_a_reachable_server_the_shipped_values_stay_and_nothing_is_applied_again()
    {
        var controller = Boot(address: null);
        Assert.Equal(FetchStatus.FALURE, controller.FetchStatus);
        Assert.Contains("Fetch encountered an error.", _world.Lines);
        Transition(AppStateTriggers.StartLoading);
        Assert.False(controller.TryApplyRemoteConfigs());
        // The pair is still what Boot left: neither the transition nor the direct call applied
        // anything after the failed fetch.
        Assert.Equal((2, 1), (Applied, _updated));
    }

    [Fact]
    public void Fetched_values_apply_once_at_the_first_transition_after_the_fetch_and_not_before()
    {
        // The backend takes this file's path as its address, so the fetch succeeds without a
        // network.
        File.WriteAllText(_remoteFile, "{\"Coins\":{\"DailyBonus\":7}}");
        var controller = Boot(_remoteFile);
        Assert.Equal(FetchStatus.SUCCESS, controller.FetchStatus);
        Assert.Contains("Fetch completed successfully!", _world.Lines);
        // Time and frames alone must not apply the fetched values; only a transition does.
        _world.Host.RunSeconds(2);
        Assert.Equal((2, 1), (Applied, _updated));

        Transition(AppStateTriggers.StartLoading);
        // The first transition adds one apply and one notice, from (2, 1) to (3, 2).
        Assert.Equal((3, 2), (Applied, _updated));
        Transition(AppStateTriggers.AppLaunch);
        // The fetched set was used up by the first transition, so a later transition or a direct
        // call finds nothing to apply.
        Assert.False(controller.TryApplyRemoteConfigs());
        Assert.Equal((3, 2), (Applied, _updated));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void A_fetched_record_giving_one_member_keeps_the_shipped_values_of_the_others()
    {
        var shipped = JObject.Parse(File.ReadAllText(Path.Combine(ContentLocator.Find(), "texts", "RemoteConfigDefaults.json")));
        File.WriteAllText(_remoteFile, "{\"ClientsConfig\":{\"energyRestoreSeconds\":5}}");
        var clients = new ClientsDataConfig();
        Boot(_remoteFile, shipped.Properties().ToDictionary(p => p.Name, p => (object?)p.Value), clients);

        Transition(AppStateTriggers.StartLoading);

        // The expectation is a copy of the shipped record with just the fetched member changed, so
        // a member reset to its type's default would show up.
        var expected = (JObject)shipped["ClientsConfig"]!.DeepClone();
        expected["energyRestoreSeconds"] = 5;
        // Compared as compact text, so member order counts too: the shipped record must list its
        // members in the order in which the data class is serialized.
        Assert.Equal(expected.ToString(Formatting.None), JObject.FromObject(clients.Data!).ToString(Formatting.None));
        Assert.Empty(_world.Errors);
    }
}
