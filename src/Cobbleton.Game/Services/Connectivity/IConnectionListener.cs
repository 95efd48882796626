namespace Cobbleton.Game.Services.Connectivity;

/// <summary>Hears the connection watcher and answers what it last said about each kind of link.</summary>
public interface IConnectionListener
{
    void Init(string objectName);

    void OnApplicationFocus(bool hasFocus);

    bool IsOnline { get; }

    bool IsWifiConnected { get; }

    bool IsEthernetConnected { get; }

    bool IsVpnConnected { get; }

    bool IsMobileConnected { get; }

    void ConnectionStatusChanged(string status);
}
