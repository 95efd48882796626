/*
 * Runs an SMTP server inside the test process so that mail tests can make a real TLS and login
 * exchange. The constructor picks a port, makes a certificate and starts the server with a Store
 * and an Authenticator. Each accepted mail is parsed by Store into the Received queue, which tests
 * read after sending. Clients must accept the certificate themselves, since no authority signed
 * it. DisposeAsync stops the server and only then releases the certificate it uses.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Cobbleton.Testing;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Cobbleton.Platform.Tests.Mail;

/// <summary>A real SMTP server on 127.0.0.1 that offers STARTTLS with a throwaway certificate and keeps what it receives.</summary>
public sealed class LoopbackSmtpServer : IAsyncDisposable
{
    public const string User = "logs@cobbleton.test";
    public const string Password = "loopback-only";

    private readonly CancellationTokenSource _stop = new();
    private readonly Task _running;

    /// <summary>
    /// Passing a port lets a test first find it closed and then start the server on that same port.
    /// </summary>
    public LoopbackSmtpServer(int? port = null)
    {
        Port = port ?? LoopbackPorts.Free();
        Certificate = SelfSignedCertificate();
        // Login is required but refused on an unencrypted connection, so a client that skips
        // STARTTLS cannot deliver mail.
        var options = new SmtpServerOptionsBuilder()
            .ServerName("localhost")
            .Endpoint(e => e.Endpoint(new IPEndPoint(IPAddress.Loopback, Port)).Certificate(Certificate).AllowUnsecureAuthentication(false).AuthenticationRequired())
            .Build();
        var services = new SmtpServer.ComponentModel.ServiceProvider();
        // Received is set by its initializer before the constructor body runs, so Store and the
        // tests share one queue.
        services.Add(new Store(Received));
        services.Add(new Authenticator());
        _running = new SmtpServer.SmtpServer(options, services).StartAsync(_stop.Token);
    }

    public int Port { get; }

    public X509Certificate2 Certificate { get; }

    public ConcurrentQueue<MimeMessage> Received { get; } = new();

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        try
        {
            // Stopping may surface as a cancellation, which is expected and swallowed; taking over
            // five seconds throws a TimeoutException that reaches the test.
            await _running.WaitAsync(TimeSpan.FromSeconds(5));
        }
        catch (OperationCanceledException)
        {
        }
        Certificate.Dispose();
        _stop.Dispose();
    }

    private static X509Certificate2 SelfSignedCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddHours(1));
        // The server's TLS needs the key in a form the platform can use, so the certificate goes through PKCS#12 once.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    private sealed class Store(ConcurrentQueue<MimeMessage> received) : MessageStore
    {
        /// <summary>
        /// The message is queued before Ok is returned, so once the client's send succeeds the test
        /// can read it without waiting.
        /// </summary>
        public override Task<SmtpResponse> SaveAsync(ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
        {
            using var stream = new MemoryStream(buffer.ToArray());
            received.Enqueue(MimeMessage.Load(stream, cancellationToken));
            return Task.FromResult(SmtpResponse.Ok);
        }
    }

    private sealed class Authenticator : IUserAuthenticator
    {
        public Task<bool> AuthenticateAsync(ISessionContext context, string user, string password, CancellationToken token) =>
            Task.FromResult(user == User && password == Password);
    }
}
