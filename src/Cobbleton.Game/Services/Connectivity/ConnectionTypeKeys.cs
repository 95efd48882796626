/*
 * Names the members of a status message; the listener matches them exactly, case included, and a
 * key it never heard reads as false.
 */
namespace Cobbleton.Game.Services.Connectivity;

/// <summary>The keys of a connection status message.</summary>
public static class ConnectionTypeKeys
{
    public const string OnlineKey = "IsOnline";
    public const string WifiKey = "IsWifiConnected";
    public const string MobileKey = "IsMobileConnected";
    public const string VPNKey = "IsVPNConnected";
    public const string EthernetKey = "IsEthernetConnected";
}
