using Cobbleton.Platform.Settings;

namespace Cobbleton.Platform.Mail;

/// <summary>Where and as whom log mail goes; made from the machine owner's settings, never from shipped files.</summary>
public sealed record MailSettings(string Host, int Port, string Sender, string? Password, IReadOnlyList<string> Recipients)
{
    /// <summary>The standard mail submission port, used when the settings name none.</summary>
    public const int SubmissionPort = 587;

    /// <summary>The settings' mail account, or null when host, sender or recipients are missing.</summary>
    public static MailSettings? From(PlatformSettings settings)
    {
        var recipients = (settings.MailRecipients ?? []).Where(r => !string.IsNullOrWhiteSpace(r)).ToList();
        if (string.IsNullOrWhiteSpace(settings.MailHost) || string.IsNullOrWhiteSpace(settings.MailSender) || recipients.Count == 0)
            return null;
        return new MailSettings(settings.MailHost, settings.MailPort ?? SubmissionPort, settings.MailSender, settings.MailPassword, recipients);
    }

    // The password stays out of every text this record makes, so a logged record never shows it.
    public override string ToString() => $"{Sender} via {Host}:{Port} to {string.Join(", ", Recipients)}";
}
