/*
 * Feeds JSON status messages and focus changes to the connectivity feature and reads the resulting
 * flag. A message needs a connected network as well as a successful probe, while a regained focus
 * asks the probe alone. The watcher hands a message over inside Send, so the flag can be checked
 * at once without running frames.
 */
using Cobbleton.Game.Core.Features;
using Cobbleton.Game.Services.Connectivity;

namespace Cobbleton.Game.Tests.Services.Connectivity;

/// <summary>The flag from status messages and focus regains, over a scripted watcher.</summary>
public sealed class ConnectionReachabilityTests : IDisposable
{
    private readonly ConnectivityWorld _world = new();

    /// <summary>
    /// The values are text and their case does not matter. The first row has a network without a
    /// probe, the last a probe without a network, and both stay offline; one connected network
    /// among several is enough.
    /// </summary>
    [Theory]
    [InlineData("""{"IsWifiConnected":"true"}""", false, false)]
    [InlineData("""{"IsWifiConnected":"TRUE"}""", true, true)]
    [InlineData("""{"IsWifiConnected":"false","IsMobileConnected":"True"}""", true, true)]
    [InlineData("""{"IsEthernetConnected":"true"}""", true, true)]
    [InlineData("""{"IsWifiConnected":"false","IsMobileConnected":"false"}""", true, false)]
    public void A_status_message_needs_a_network_and_the_probe(string message, bool probe, bool expected)
    {
        _world.Watcher.ProbeAnswer = probe;
        _world.Watcher.Send(message);
        Assert.Equal(expected, _world.Reachability.InternetConnectionOn);
        Assert.Equal(expected, _world.System.InternetConnectionOn);
    }

    [Fact]
    public void Regaining_focus_follows_the_probe_alone_and_a_loss_does_nothing()
    {
        var changes = new List<bool>();
        _world.Reachability.OnConnectionChanged += changes.Add;
        Assert.False(_world.Reachability.InternetConnectionOn);
        _world.Watcher.ProbeAnswer = true;
        // The probe would already succeed here, so a flag that stays false shows that losing focus
        // does not ask it.
        _world.Host.World.SetFocus(false);
        Assert.False(_world.Reachability.InternetConnectionOn);
        _world.Host.World.SetFocus(true);
        Assert.True(_world.Reachability.InternetConnectionOn);
        // One entry means that the loss raised no event and the regain raised one.
        Assert.Equal(new[] { true }, changes);
    }

    [Fact]
    public void A_bad_message_throws_and_keeps_what_came_before()
    {
        _world.Watcher.ProbeAnswer = true;
        Assert.ThrowsAny<Exception>(() => _world.Watcher.Send("""{"IsWifiConnected":"true","IsMobileConnected":"maybe"}"""));
        // An array is valid JSON but not the object of named values that a message has to be.
        Assert.ThrowsAny<Exception>(() => _world.Watcher.Send("[1]"));
        var receiver = _world.Container.Resolve<ConnectionReceiver>();
        // The Wi-Fi value comes before the bad one in the message and is kept, so a message that
        // fails partway is not rolled back.
        Assert.True(receiver.IsWifiConnected);
        Assert.False(receiver.IsVpnConnected);
    }

    [Fact]
    public void The_system_starts_switched_off_and_the_watcher_probes_nothing_by_default()
    {
        ((IFeatureSystem)_world.System).Init();
        Assert.True(_world.System.IsMechanicDisabled);
        // Data is what the feature passed to the watcher's Init; without a name there is no host
        // to probe.
        Assert.Null(_world.Watcher.Data!.Name);
        Assert.Equal(80, _world.Watcher.Data.Port);
    }

    public void Dispose() => _world.Dispose();
}
