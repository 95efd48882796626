namespace Cobbleton.Platform.Mail;

/// <summary>How one mail went: sent, or failed with a text fit for the log (never holding the password).</summary>
public readonly record struct MailResult(bool Sent, string? Error)
{
    public static MailResult Success => new(true, null);

    public static MailResult Failure(string error) => new(false, error);
}
