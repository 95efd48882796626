using Cobbleton.Engine.Container;
using Cobbleton.Engine.Core;
using Cobbleton.Platform.Mail;
using Cobbleton.Platform.Settings;

namespace Cobbleton.Game.Core.Logging;

/// <summary>
/// Mails the logs over SMTP with the account of the owner's settings; without one it logs a line and sends nothing.
/// </summary>
public sealed class Mailer : ILogTransport
{
    public const string NotConfigured =
        "[Mail] No mail account in settings.json (MailHost, MailSender, MailRecipients); the logs are not sent.";

    private PlatformSettings? _settings;
    private bool _inProgress;

    /// <summary>Makes the client of a send; tests set their own to trust a loopback certificate.</summary>
    public Func<MailSettings, SmtpMailClient> ClientFactory { get; set; } = settings => new SmtpMailClient(settings);

    [Inject]
    public void Construct(PlatformSettings settings) => _settings = settings;

    public override async Task Send(string subject, string body, IReadOnlyList<string> attachments)
    {
        var account = _settings is null ? null : MailSettings.From(_settings);
        if (account is null)
        {
            Log.Warning(NotConfigured);
            return;
        }
        _inProgress = true;
        try
        {
            var result = await ClientFactory(account).SendAsync(subject, body, attachments);
            if (result.Sent)
                Log.Warning("Message sent.");
            else
                Log.Error($"[] {result.Error}");
        }
        finally
        {
            _inProgress = false;
        }
    }

    public bool InProgress => _inProgress;
}
