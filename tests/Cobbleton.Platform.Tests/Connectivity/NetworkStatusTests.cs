/*
 * Pins how NetworkStatus.From turns a list of links into the JSON message, whose flags are the
 * strings "true" and "false". Each case pairs an up loopback link with one other link and compares
 * the whole text, so key order counts too. The loopback link must add nothing, as the row with the
 * other link down shows: it stays offline.
 */
using System.Net.NetworkInformation;
using Cobbleton.Platform.Connectivity;

namespace Cobbleton.Platform.Tests.Connectivity;

/// <summary>Which links count, and the message they make.</summary>
public sealed class NetworkStatusTests
{
    /// <summary>
    /// The wireless flag outranks the Ethernet type and reports Wi-Fi instead. A tunnel of unknown
    /// status sets the VPN flag but does not make the device online.
    /// </summary>
    [Theory]
    [InlineData(NetworkInterfaceType.Ethernet, OperationalStatus.Up, false, """{"IsOnline":"true","IsWifiConnected":"false","IsMobileConnected":"false","IsVPNConnected":"false","IsEthernetConnected":"true"}""")]
    [InlineData(NetworkInterfaceType.Ethernet, OperationalStatus.Up, true, """{"IsOnline":"true","IsWifiConnected":"true","IsMobileConnected":"false","IsVPNConnected":"false","IsEthernetConnected":"false"}""")]
    [InlineData(NetworkInterfaceType.Ethernet, OperationalStatus.Down, false, """{"IsOnline":"false","IsWifiConnected":"false","IsMobileConnected":"false","IsVPNConnected":"false","IsEthernetConnected":"false"}""")]
    [InlineData(NetworkInterfaceType.Tunnel, OperationalStatus.Unknown, false, """{"IsOnline":"false","IsWifiConnected":"false","IsMobileConnected":"false","IsVPNConnected":"true","IsEthernetConnected":"false"}""")]
    public void A_link_beside_the_loopback_makes_the_message(NetworkInterfaceType type, OperationalStatus status, bool wireless, string message)
    {
        var links = new[] { new NetworkLink("lo", NetworkInterfaceType.Loopback, OperationalStatus.Up, false), new NetworkLink("if0", type, status, wireless) };
        Assert.Equal(message, NetworkStatus.From(links).ToMessage());
    }
}
