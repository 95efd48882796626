using System.Net.NetworkInformation;

namespace Cobbleton.Platform.Connectivity;

/// <summary>One network interface as the watcher sees it.</summary>
public readonly record struct NetworkLink(string Name, NetworkInterfaceType Type, OperationalStatus Status, bool Wireless)
{
    /// <summary>The machine's interfaces now. On Linux a Wi-Fi adapter reports itself as Ethernet, so its "wireless" folder tells.</summary>
    public static List<NetworkLink> ReadAll()
    {
        var links = new List<NetworkLink>();
        foreach (var adapter in NetworkInterface.GetAllNetworkInterfaces())
        {
            var wireless = adapter.NetworkInterfaceType == NetworkInterfaceType.Wireless80211
                || (OperatingSystem.IsLinux() && Directory.Exists(Path.Combine("/sys/class/net", adapter.Name, "wireless")));
            links.Add(new NetworkLink(adapter.Name, adapter.NetworkInterfaceType, adapter.OperationalStatus, wireless));
        }
        return links;
    }
}
