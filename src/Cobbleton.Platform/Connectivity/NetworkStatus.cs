using System.Net.NetworkInformation;
using System.Text;

namespace Cobbleton.Platform.Connectivity;

/// <summary>Which kinds of link are up, and the online answer, as one status message carries them.</summary>
public readonly record struct NetworkStatus(bool Online, bool Wifi, bool Mobile, bool Vpn, bool Ethernet)
{
    /// <summary>Whether any link that can reach beyond the machine is up; a tunnel rides on one of them.</summary>
    public bool HasLink => Wifi || Mobile || Ethernet;

    /// <summary>The kinds of the links that are up; loopback never counts. Tunnels are usually reported with an unknown state.</summary>
    public static NetworkStatus From(IEnumerable<NetworkLink> links)
    {
        bool wifi = false, mobile = false, vpn = false, ethernet = false;
        foreach (var link in links)
        {
            if (link.Type == NetworkInterfaceType.Loopback)
                continue;
            if (IsTunnel(link))
            {
                vpn |= link.Status is OperationalStatus.Up or OperationalStatus.Unknown;
                continue;
            }
            if (link.Status != OperationalStatus.Up)
                continue;
            if (link.Wireless)
                wifi = true;
            else if (link.Type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
                mobile = true;
            else if (link.Type is NetworkInterfaceType.Ethernet or NetworkInterfaceType.GigabitEthernet or NetworkInterfaceType.FastEthernetT
                     or NetworkInterfaceType.FastEthernetFx or NetworkInterfaceType.Ethernet3Megabit)
                ethernet = true;
        }
        return new NetworkStatus(wifi || mobile || ethernet, wifi, mobile, vpn, ethernet);
    }

    /// <summary>The status message: {"IsOnline":"true",...}.</summary>
    public string ToMessage()
    {
        var text = new StringBuilder("{");
        Append(text, "IsOnline", Online).Append(',');
        Append(text, "IsWifiConnected", Wifi).Append(',');
        Append(text, "IsMobileConnected", Mobile).Append(',');
        Append(text, "IsVPNConnected", Vpn).Append(',');
        Append(text, "IsEthernetConnected", Ethernet);
        return text.Append('}').ToString();
    }

    private static bool IsTunnel(NetworkLink link) =>
        link.Type == NetworkInterfaceType.Tunnel
        || link.Name.StartsWith("tun", StringComparison.Ordinal)
        || link.Name.StartsWith("wg", StringComparison.Ordinal);

    private static StringBuilder Append(StringBuilder text, string key, bool value) =>
        text.Append('"').Append(key).Append("\":\"").Append(value ? "true" : "false").Append('"');
}
