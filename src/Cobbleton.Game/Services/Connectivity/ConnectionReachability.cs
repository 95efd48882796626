using System.Globalization;
using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>
/// Keeps the one flag "the internet connection is on". It changes only on a status message or a focus regain, so it
/// reads false until the first of them, even on a connected machine.
/// </summary>
public sealed class ConnectionReachability : Component
{
    private IConnectionListener? _connectionReceiver;
    private bool _internetConnectionOn;

    public event Action<bool> OnConnectionChanged = static _ => { };

    public bool InternetConnectionOn => _internetConnectionOn;

    private IConnectionListener Receiver => _connectionReceiver ?? throw new InvalidOperationException("The reachability has no receiver.");

    /// <summary>Keeps the receiver and starts the watcher, which sends its messages to this object.</summary>
    [Inject]
    public void Construct(ConnectionReceiver connectionReceiver)
    {
        _connectionReceiver = connectionReceiver;
        connectionReceiver.MessageTarget = InternetConnectionChanged;
        connectionReceiver.Init(GameObject.Name);
    }

    /// <summary>A status message of the watcher.</summary>
    public void InternetConnectionChanged(string status)
    {
        Log.Info("InternetConnectionChanged: " + status);
        Receiver.ConnectionStatusChanged(status);
        // A desktop is often wired only, which counts as a network like the wireless kinds.
        var newStatus = Receiver.IsWifiConnected || Receiver.IsMobileConnected || Receiver.IsEthernetConnected;
        CheckNewConnectionStatus(newStatus, "InternetConnectionChanged2");
    }

    public void ChangeInternetConnection() { }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || _connectionReceiver is null)
            return;
        Receiver.OnApplicationFocus(true);
        var online = Receiver.IsOnline;
        if (online == _internetConnectionOn)
            return;
        Change(online);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnApplicationFocus: _internetConnectionOn={0} IsOnline={1}", _internetConnectionOn, online));
    }

    private void CheckNewConnectionStatus(bool newStatus, string message)
    {
        Receiver.OnApplicationFocus(true);
        var online = Receiver.IsOnline;
        newStatus = newStatus && online;
        if (newStatus == _internetConnectionOn)
            return;
        Change(newStatus);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}: _internetConnectionOn={1} IsOnline={2}", message, _internetConnectionOn, online));
    }

    private void Change(bool state)
    {
        _internetConnectionOn = state;
        OnConnectionChanged(state);
    }
}
