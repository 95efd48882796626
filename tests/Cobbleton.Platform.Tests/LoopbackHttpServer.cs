/*
 * Serves canned text over HTTP on a free loopback port, for tests that fetch a document. The
 * constructor starts listening and launches the Serve loop, which takes one request at a time and
 * calls the body delegate for each, so a test can vary the answer. Dispose cancels the token and
 * then closes the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cobbleton.Platform.Tests;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request with one body, or not at all.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackHttpServer(Func<string?> body)
    {
        Port = FreePort();
        Address = $"http://127.0.0.1:{Port}/config.json";
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Serve(body);
    }

    public int Port { get; }

    public string Address { get; }

    /// <summary>
    /// Raised before the body is asked for, so requests left hanging count as well.
    /// </summary>
    public int Requests;

    public void Dispose()
    {
        // Cancelled before closing, because the loop treats the failed wait as a normal end only
        // if the token is already set.
        _stop.Cancel();
        _listener.Close();
    }

    private async Task Serve(Func<string?> body)
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            Interlocked.Increment(ref Requests);
            var text = body();
            if (text is null)
                continue; // Hang: never answer, as a stalled server would.
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    /// <summary>
    /// The listener prefix must name its port, so a socket on port 0 lets the system pick one and
    /// is released on return.
    /// </summary>
    private static int FreePort()
    {
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }
}
