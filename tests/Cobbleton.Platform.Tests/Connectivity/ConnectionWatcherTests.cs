using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Cobbleton.Platform.Connectivity;
using Cobbleton.Testing;

namespace Cobbleton.Platform.Tests.Connectivity;

/// <summary>The watcher over a wired link and a probe on loopback: answers never wait, changes come as messages.</summary>
public sealed class ConnectionWatcherTests : IDisposable
{
    private static readonly NetworkLink[] Wired = { new("eth0", NetworkInterfaceType.Ethernet, OperationalStatus.Up, false) };

    private readonly HeadlessHost _host = new();
    private readonly List<string> _messages = new();
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public ConnectionWatcherTests()
    {
        _host.World.MakeCurrent();
        _listener.Start();
    }

    private int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    [Fact]
    public void Without_a_probe_host_the_links_decide_and_nothing_is_attempted()
    {
        var attempts = 0;
        var watcher = new ConnectionWatcher(() => Wired, (_, _, _) => Task.FromResult(++attempts > 0));
        watcher.Init("channel", new ConnectionInitData { ReceiverName = "Receiver" }, _messages.Add);
        Assert.True(watcher.IsAvailable("channel"));
        Assert.Equal(0, attempts);
        Assert.Equal(new[] { """{"IsOnline":"true","IsWifiConnected":"false","IsMobileConnected":"false","IsVPNConnected":"false","IsEthernetConnected":"true"}""" }, _messages);
    }

    [Fact]
    public void A_probe_host_is_tried_in_the_background_and_its_answer_arrives_as_a_message()
    {
        var watcher = new ConnectionWatcher(() => Wired, ConnectionWatcher.ConnectAsync);
        watcher.Init("channel", new ConnectionInitData { Name = "127.0.0.1", Port = Port }, _messages.Add);
        // The first message goes out at once with no answer yet; the attempt's answer follows.
        Assert.Contains("\"IsOnline\":\"false\"", _messages[0]);
        RunUntil(() => _messages.Count == 2);
        Assert.Contains("\"IsOnline\":\"true\"", _messages[1]);
        Assert.True(watcher.IsAvailable("channel"));

        _listener.Stop();
        watcher.IsAvailable("channel");
        RunUntil(() => _messages.Count == 3);
        Assert.Contains("\"IsOnline\":\"false\"", _messages[2]);
        watcher.Dispose();
    }

    public void Dispose()
    {
        _listener.Stop();
        _host.Dispose();
    }

    // The connection attempt finishes in real time, so frames are run until it has, within a real-time limit.
    private void RunUntil(Func<bool> done)
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < limit)
        {
            _host.RunFrames(1);
            Thread.Sleep(1);
        }
        Assert.True(done(), "the probe's message did not arrive");
    }
}
