using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>The scene end of the connection watcher: it makes the listener and forwards everything to it.</summary>
public sealed class ConnectionReceiver : Component, IConnectionListener
{
    private IConnectionListener? _connectionListener;

    /// <summary>Where the watcher's messages go once it has started; the reachability component sets it.</summary>
    public Action<string>? MessageTarget { get; set; }

    public bool IsOnline => Listener.IsOnline;

    public bool IsWifiConnected => Listener.IsWifiConnected;

    public bool IsEthernetConnected => Listener.IsEthernetConnected;

    public bool IsVpnConnected => Listener.IsVpnConnected;

    public bool IsMobileConnected => Listener.IsMobileConnected;

    private IConnectionListener Listener => _connectionListener ?? throw new InvalidOperationException("The connection receiver was not started.");

    public void Init(string objectName)
    {
        _connectionListener = new DesktopConnectionListener(message => MessageTarget?.Invoke(message));
        _connectionListener.Init(objectName);
    }

    void IConnectionListener.OnApplicationFocus(bool hasFocus) => Listener.OnApplicationFocus(hasFocus);

    /// <summary>The engine's focus change; before the receiver is started there is nothing to ask.</summary>
    protected override void OnApplicationFocus(bool hasFocus) => _connectionListener?.OnApplicationFocus(hasFocus);

    public void ConnectionStatusChanged(string status) => Listener.ConnectionStatusChanged(status);
}
