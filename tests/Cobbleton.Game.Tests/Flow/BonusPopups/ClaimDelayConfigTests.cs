/*
 * Follows the claim delay from the shipped defaults file into BonusPopupsClaimDelayConfig. The
 * test parses the file and hands its entries to CloudRemoteConfigsController.ApplyDefaults, then
 * applies a blank value for the same key.
 */
using Cobbleton.Game.Core.RemoteConfig;
using Cobbleton.Game.Flow.BonusPopups;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Tests.Core;
using Cobbleton.Game.Tests.Core.States;
using Cobbleton.Platform.RemoteConfig;
using Cobbleton.Testing;
using Newtonsoft.Json;

namespace Cobbleton.Game.Tests.Flow.BonusPopups;

/// <summary>The claim delay reaches its config from the shipped remote defaults, and a blank value keeps it.</summary>
public sealed class ClaimDelayConfigTests : IDisposable
{
    private readonly CoreWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_shipped_default_fills_the_claim_delay_and_a_blank_value_keeps_it()
    {
        _world.Enter();
        var states = new ProbeMachine(_world.Container).States;
        var delay = new BonusPopupsClaimDelayConfig();
        // The controller gets the same delay object that the assertions read; the other configs
        // are there only to satisfy its constructor.
        var controller = new CloudRemoteConfigsController(states, new RemoteConfigBackend(null, TimeSpan.FromSeconds(1)), new GameConfig(), new ProductsConfig(), new ClientsDataConfig(), new LocationsConfig(), new Cobbleton.Game.Services.Ads.ADConfig(), new Cobbleton.Game.Services.Ads.Interstitial.InterstitialAdConfig(), delay);
        var text = File.ReadAllText(Path.Combine(ContentLocator.Find(), "texts", "RemoteConfigDefaults.json"));
        var defaults = JsonConvert.DeserializeObject<Dictionary<string, object?>>(text)!;

        controller.ApplyDefaults(defaults);
        // The 2 comes from the shipped file, so changing the default there means changing this
        // test as well.
        Assert.Equal(2f, delay.SecDelay);

        // Only the delay's key is passed, and its blank text must leave the earlier 2 in place and
        // not reset it to 0.
        controller.ApplyDefaults(new Dictionary<string, object?> { [BonusPopupsClaimDelayConfig.RemoteKey] = "" });
        Assert.Equal(2f, delay.SecDelay);
    }
}
