using System.Net.NetworkInformation;
using System.Net.Sockets;
using Cobbleton.Engine.Core;
using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Platform.Connectivity;

/// <summary>
/// The desktop's connection watcher. It reads the network interfaces, hears the system's address changes, and sends
/// a status message whenever what it reports changes. With a probe host set, "online" is the answer of the last
/// connection attempt to that host, and nothing else is ever sent; without one the links alone decide. Nothing it
/// does waits: probes run in the background and their answer arrives as a message in a later frame.
/// </summary>
public sealed class ConnectionWatcher : IConnectionWatcher, IDisposable
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(5);

    private readonly Func<IEnumerable<NetworkLink>> _readLinks;
    private readonly Func<string, int, CancellationToken, Task<bool>> _probe;
    private SynchronizationContext? _main;
    private Action<string>? _deliver;
    private ConnectionInitData? _data;
    private NetworkStatus? _sent;
    private bool _probeAnswer;
    private bool _probing;
    private bool _probeAgain;

    public ConnectionWatcher()
        : this(NetworkLink.ReadAll, ConnectAsync) { }

    public ConnectionWatcher(Func<IEnumerable<NetworkLink>> readLinks, Func<string, int, CancellationToken, Task<bool>> probe)
    {
        _readLinks = readLinks;
        _probe = probe;
    }

    /// <summary>The current world's watcher, made and kept on first use; a test may place its own first.</summary>
    public static IConnectionWatcher GetInstance()
    {
        var world = World.Current;
        if (world.TryGet<IConnectionWatcher>() is { } watcher)
            return watcher;
        var made = new ConnectionWatcher();
        world.AddService<IConnectionWatcher>(made);
        return made;
    }

    private bool HasProbe => !string.IsNullOrWhiteSpace(_data?.Name);

    public void Init(string channel, ConnectionInitData data, Action<string> deliver)
    {
        _main = SynchronizationContext.Current;
        _data = data;
        _deliver = deliver;
        NetworkChange.NetworkAddressChanged -= OnAddressChanged;
        NetworkChange.NetworkAddressChanged += OnAddressChanged;
        Log.Info($"[Connectivity] watching on {channel} for {data.ReceiverName}, probe {(HasProbe ? data.Name + ":" + data.Port : "none")}");
        Refresh();
        StartProbe();
    }

    public bool IsAvailable(string channel)
    {
        StartProbe();
        return HasProbe ? _probeAnswer : NetworkStatus.From(_readLinks()).HasLink;
    }

    /// <summary>Reads the links again and sends a message when the report changed.</summary>
    public void Refresh()
    {
        if (_deliver is null)
            return;
        var links = NetworkStatus.From(_readLinks());
        var status = links with { Online = HasProbe ? _probeAnswer : links.HasLink };
        if (_sent == status)
            return;
        _sent = status;
        _deliver(status.ToMessage());
    }

    public void Dispose() => NetworkChange.NetworkAddressChanged -= OnAddressChanged;

    // The system raises this on a pool thread; the game hears it on the main thread.
    private void OnAddressChanged(object? sender, EventArgs e)
    {
        if (_main is null)
            return;
        _main.Post(static state => ((ConnectionWatcher)state!).OnLinksChanged(), this);
    }

    private void OnLinksChanged()
    {
        Refresh();
        StartProbe();
    }

    /// <summary>Starts an attempt; one asked for while another runs follows it, so the last question always gets an answer.</summary>
    private void StartProbe()
    {
        if (!HasProbe)
            return;
        if (_probing)
        {
            _probeAgain = true;
            return;
        }
        _probing = true;
        _probeAgain = false;
        Probe(_data!.Name!, _data.Port).Forget("Connection probe");
    }

    private async Task Probe(string host, int port)
    {
        bool answer;
        try
        {
            using var timeout = new CancellationTokenSource(ProbeTimeout);
            answer = await _probe(host, port, timeout.Token);
        }
        finally
        {
            _probing = false;
        }
        if (answer != _probeAnswer)
        {
            _probeAnswer = answer;
            Refresh();
        }
        if (_probeAgain)
            StartProbe();
    }

    /// <summary>One connection attempt, closed at once; no byte is written.</summary>
    public static async Task<bool> ConnectAsync(string host, int port, CancellationToken token)
    {
        try
        {
            using var client = new TcpClient();
            await client.ConnectAsync(host, port, token);
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            return false;
        }
    }
}
