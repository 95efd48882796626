using System.Net.Security;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Cobbleton.Platform.Mail;

/// <summary>
/// Sends one mail with file attachments over SMTP: STARTTLS is required and the server's certificate is checked,
/// and the whole exchange, connection included, is cut off after <see cref="Timeout"/>.
/// </summary>
public sealed class SmtpMailClient(MailSettings settings)
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>
    /// Replaces the system's certificate check; null keeps it. Tests trust their own loopback certificate this way.
    /// </summary>
    public RemoteCertificateValidationCallback? ServerCertificateValidation { get; init; }

    public MailSettings Settings => settings;

    /// <summary>Sends the mail; every failure, the time-out included, comes back as a result and never as an exception.</summary>
    public async Task<MailResult> SendAsync(string subject, string body, IReadOnlyList<string> attachments, CancellationToken token = default)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(Timeout);
        try
        {
            using var message = Compose(subject, body, attachments);
            using var client = new SmtpClient { Timeout = (int)Timeout.TotalMilliseconds };
            if (ServerCertificateValidation is not null)
                client.ServerCertificateValidationCallback = ServerCertificateValidation;
            await client.ConnectAsync(settings.Host, settings.Port, SecureSocketOptions.StartTls, limit.Token).ConfigureAwait(false);
            if (!string.IsNullOrEmpty(settings.Password))
                await client.AuthenticateAsync(settings.Sender, settings.Password, limit.Token).ConfigureAwait(false);
            await client.SendAsync(message, limit.Token).ConfigureAwait(false);
            await client.DisconnectAsync(true, limit.Token).ConfigureAwait(false);
            return MailResult.Success;
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return MailResult.Failure($"no answer from {settings.Host}:{settings.Port} within {Timeout.TotalSeconds:0} s");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return MailResult.Failure($"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Builds the message; one line of subject, since a line break there would start a new header.</summary>
    internal MimeMessage Compose(string subject, string body, IReadOnlyList<string> attachments)
    {
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(settings.Sender));
        foreach (var recipient in settings.Recipients)
            message.To.Add(MailboxAddress.Parse(recipient));
        message.Subject = OneLine(subject);
        var builder = new BodyBuilder { TextBody = body };
        foreach (var path in attachments)
            builder.Attachments.Add(path);
        message.Body = builder.ToMessageBody();
        return message;
    }

    /// <summary>The text with every run of line breaks replaced by one blank.</summary>
    public static string OneLine(string text) =>
        string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
