using System.Globalization;
using Cobbleton.Engine.Core;
using Newtonsoft.Json;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>Keeps the last value of every status key it has heard; a key never heard reads as false.</summary>
public abstract class BaseConnectionListener : IConnectionListener
{
    protected readonly Dictionary<string, bool> _connections = new();

    public bool IsOnline => Read(ConnectionTypeKeys.OnlineKey);

    public bool IsWifiConnected => Read(ConnectionTypeKeys.WifiKey);

    public bool IsEthernetConnected => Read(ConnectionTypeKeys.EthernetKey);

    public bool IsVpnConnected => Read(ConnectionTypeKeys.VPNKey);

    public bool IsMobileConnected => Read(ConnectionTypeKeys.MobileKey);

    public void Init(string objectName) => OnInit(objectName);

    public abstract void OnApplicationFocus(bool hasFocus);

    protected abstract void OnInit(string objectName);

    /// <summary>
    /// Stores each member of the message in order. A message that is not an object of texts, or a text that is not a
    /// bool, throws; what was stored before it stays.
    /// </summary>
    public virtual void ConnectionStatusChanged(string status)
    {
        Log.Info("ConnectionStatusChanged: " + status);
        var members = JsonConvert.DeserializeObject<Dictionary<string, string>>(status);
        if (members is null)
            return;
        foreach (var (key, text) in members)
            _connections[key] = bool.Parse(text);
    }

    private bool Read(string key)
    {
        var value = _connections.TryGetValue(key, out var stored) && stored;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", key, value));
        return value;
    }
}
