using Cobbleton.Engine.Core;
using Cobbleton.Platform.Connectivity;

namespace Cobbleton.Game.Services.Connectivity;

/// <summary>The listener over the desktop's connection watcher: it starts it and asks it for the online answer.</summary>
public sealed class DesktopConnectionListener : BaseConnectionListener
{
    public const string Channel = "InternetConnectionListener";

    private readonly Action<string> _deliver;
    private IConnectionWatcher? _broadCastReceiverInstance;

    /// <param name="deliver">Where the watcher's status messages go: the receiving scene object's handler.</param>
    public DesktopConnectionListener(Action<string> deliver) => _deliver = deliver;

    private IConnectionWatcher Receiver => _broadCastReceiverInstance ??= ConnectionWatcher.GetInstance();

    public override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            CheckOnline();
    }

    protected override void OnInit(string objectName)
    {
        Log.Info("Init: " + objectName);
        var data = new ConnectionInitData { Name = ApplicationServerSettings.GetEditedServerPath(), Port = 80, ReceiverName = objectName };
        Receiver.Init(Channel, data, _deliver);
        CheckOnline();
    }

    private void CheckOnline()
    {
        var available = Receiver.IsAvailable(Channel);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "AndroidConnectionListener IsOnline: {0}", available));
        _connections[ConnectionTypeKeys.OnlineKey] = available;
    }
}
