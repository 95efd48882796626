using System.Net;
using System.Net.Sockets;

namespace Cobbleton.Testing;

/// <summary>Ports on 127.0.0.1 for tests that talk to a local server, or to one that is down.</summary>
public static class LoopbackPorts
{
    /// <summary>A port that nothing listens on at the moment of the call.</summary>
    public static int Free()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
