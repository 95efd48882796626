/*
 * Tests SmtpMailClient against a real SMTP server on loopback, and MailSettings.From without any
 * network. The sending tests build an account with Account, send, and then compare the MailResult
 * with what the server received. Trusting makes a client that accepts the server's self-signed
 * certificate; a plain client keeps the standard check. Attachments are files that Write puts in a
 * temp folder, deleted by Dispose.
 */
using System.Net;
using System.Net.Sockets;
using Cobbleton.Platform.Mail;
using Cobbleton.Platform.Settings;
using Cobbleton.Testing;

namespace Cobbleton.Platform.Tests.Mail;

public sealed class SmtpMailClientTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cobbleton-mail-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task The_mail_goes_over_starttls_with_its_attachments_and_a_one_line_subject()
    {
        await using var server = new LoopbackSmtpServer();
        var log = Write("Log3.txt", "Start at: now\nfirst line\n");
        var screen = Write("Screen3.png", "not really a picture");

        // The subject carries a line break followed by "Bcc:", which written raw would begin a new
        // header. The break must become one space, leaving the text in the subject and no Bcc
        // header.
        var result = await Trusting(server, Account(server.Port, "ops@cobbleton.test", "dev@cobbleton.test"))
            .SendAsync("LOG_3_it broke\r\nBcc: someone@else.test_Headless", "\n\nUserInfo:\n\n", [log, screen]);

        Assert.Equal(MailResult.Success, result);
        var mail = Assert.Single(server.Received);
        Assert.Equal("LOG_3_it broke Bcc: someone@else.test_Headless", mail.Subject);
        Assert.Null(mail.Headers[MimeKit.HeaderId.Bcc]);
        Assert.Equal(["ops@cobbleton.test", "dev@cobbleton.test"], mail.To.Mailboxes.Select(m => m.Address));
        Assert.Equal(LoopbackSmtpServer.User, mail.From.Mailboxes.Single().Address);
        Assert.Equal(["Log3.txt", "Screen3.png"], mail.Attachments.OfType<MimeKit.MimePart>().Select(a => a.FileName));
        using var content = new MemoryStream();
        mail.Attachments.OfType<MimeKit.MimePart>().First().Content!.DecodeTo(content);
        // Line endings are normalized because a text attachment may come back with CRLF after its
        // trip through mail.
        Assert.Equal("Start at: now\nfirst line\n", System.Text.Encoding.UTF8.GetString(content.ToArray()).ReplaceLineEndings("\n"));
    }

    [Fact]
    public async Task A_server_with_an_untrusted_certificate_is_refused_by_the_standard_check()
    {
        await using var server = new LoopbackSmtpServer();

        // No validation callback is set, so the self-signed certificate fails the check and
        // nothing may reach the server.
        var result = await new SmtpMailClient(Account(server.Port, "ops@cobbleton.test")).SendAsync("LOG_1", "", []);

        Assert.False(result.Sent);
        Assert.Empty(server.Received);
    }

    [Fact]
    public async Task A_server_that_is_down_fails_the_send_and_the_next_send_goes_through_once_it_is_up()
    {
        var port = LoopbackPorts.Free();
        var account = Account(port, "ops@cobbleton.test");

        // Nothing listens on the port yet, so this send fails. The server then starts on the same
        // port, and the same account works with a new client.
        var down = await new SmtpMailClient(account).SendAsync("LOG_1", "", []);
        await using var server = new LoopbackSmtpServer(port);
        var up = await Trusting(server, account).SendAsync("LOG_2", "", []);

        Assert.False(down.Sent);
        // The error text is checked for the password, since it may end up in logs or on screen.
        Assert.DoesNotContain(LoopbackSmtpServer.Password, down.Error);
        Assert.True(up.Sent, up.Error);
        Assert.Equal("LOG_2", Assert.Single(server.Received).Subject);
    }

    [Fact]
    public async Task A_server_that_never_answers_is_given_up_at_the_time_limit()
    {
        // The system completes connections to a listening socket even though nobody accepts them,
        // so the client connects and then waits for a greeting that never comes.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            var client = new SmtpMailClient(Account(((IPEndPoint)silent.LocalEndpoint).Port, "ops@cobbleton.test")) { Timeout = TimeSpan.FromMilliseconds(300) };

            // The client should give up after 300 ms by itself. The 20-second bound only stops a
            // broken limit from hanging the run, and fails the test by throwing.
            var result = await client.SendAsync("LOG_1", "", []).WaitAsync(TimeSpan.FromSeconds(20));

            Assert.False(result.Sent);
        }
        finally
        {
            silent.Stop();
        }
    }

    /// <summary>
    /// Each of the first three rows leaves out one required setting; the last shows that a host of
    /// only blanks counts as missing.
    /// </summary>
    [Theory]
    [InlineData(null, "logs@cobbleton.test", "ops@cobbleton.test")]
    [InlineData("127.0.0.1", null, "ops@cobbleton.test")]
    [InlineData("127.0.0.1", "logs@cobbleton.test", null)]
    [InlineData(" ", "logs@cobbleton.test", "ops@cobbleton.test")]
    public void Settings_without_host_sender_or_recipients_give_no_account(string? host, string? sender, string? recipient)
    {
        var settings = new PlatformSettings { MailHost = host, MailSender = sender, MailPassword = "secret", MailRecipients = recipient is null ? null : [recipient] };

        Assert.Null(MailSettings.From(settings));
    }

    [Fact]
    public void The_account_defaults_to_the_submission_port_and_never_shows_its_password()
    {
        // No port is given here, so the account must fall back to SubmissionPort.
        var settings = new PlatformSettings { MailHost = "mail.cobbleton.test", MailSender = "logs@cobbleton.test", MailPassword = "secret", MailRecipients = ["ops@cobbleton.test"] };

        var account = MailSettings.From(settings)!;

        Assert.Equal(MailSettings.SubmissionPort, account.Port);
        Assert.DoesNotContain("secret", account.ToString());
    }

    /// <summary>
    /// The sender is also the login name, so it has to equal the user the server's Authenticator
    /// accepts.
    /// </summary>
    private static MailSettings Account(int port, params string[] recipients) =>
        new("127.0.0.1", port, LoopbackSmtpServer.User, LoopbackSmtpServer.Password, recipients);

    // Trusts exactly the test server's own certificate, by its thumbprint, in place of the system's check.
    private static SmtpMailClient Trusting(LoopbackSmtpServer server, MailSettings account) => new(account)
    {
        ServerCertificateValidation = (_, certificate, _, _) => certificate is not null && certificate.GetCertHashString() == server.Certificate.Thumbprint,
    };

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
